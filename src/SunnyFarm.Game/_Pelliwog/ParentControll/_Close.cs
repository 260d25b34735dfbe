using System.Numerics;
using SunnyFarm.Engine;

namespace SunnyFarm.Game;

/// <summary>The gate's close button, at the left edge of the screen: it closes the gate without passing it.</summary>
public sealed class _Close : A_ShellKey, _Touch
{
    public bool m_parent;
    public float m_offset;

    public void f_Init()
    {
        var left = World.MainCamera?.ScreenToWorldPoint(Vector3.Zero).X ?? -16f / 9f;
        var p = mt_trans.Position;
        mt_trans.Position = new Vector3(left + m_offset, p.Y, p.Z);
        f_Hide();
    }

    public _Touch? f_Down(Vector2 _pos) => this;

    public void f_Drag(Vector2 _pos)
    {
    }

    public void f_Up(Vector2 _pos)
    {
        if (m_parent)
        {
            _ParentControll._get?.f_Close();
        }
    }
}
