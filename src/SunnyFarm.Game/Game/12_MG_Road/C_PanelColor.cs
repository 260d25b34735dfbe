using System.Numerics;
using SunnyFarm.Engine;

namespace SunnyFarm.Game.Levels.Road;

/// <summary>The colour panel: its buttons and the ring that marks the chosen paint.</summary>
public sealed class C_PanelColor : A_ActivObj
{
    public Transform mt_circle = null!;
    public Transform[] mt_button = [];

    /// <summary>The paint the ring marks; the panel shows it again each time it comes back.</summary>
    public int m_idColor;

    public void f_ChoiseColor(int _id)
    {
        if (_id < 0 || _id >= mt_button.Length)
        {
            return;
        }

        m_idColor = _id;
        mt_circle.SetParent(mt_button[_id], false);
        mt_circle.LocalPosition = new Vector3(0, 0, -0.1f);
    }

    public override void f_Activ(bool _activ)
    {
        if (_activ)
        {
            f_ChoiseColor(m_idColor);
        }

        base.f_Activ(_activ);
    }
}
