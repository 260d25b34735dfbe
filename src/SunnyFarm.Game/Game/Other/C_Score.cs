using System.Globalization;
using System.Numerics;
using SunnyFarm.Engine;

namespace SunnyFarm.Game;

/// <summary>The small counter display: an icon, the running count and, when there is one, the count needed.</summary>
public sealed class C_Score : A_ActivObj
{
    public SpriteRenderer? ms_sr;
    public Sprite?[] ms_sprite = [];
    public TextMesh mt_textNeed = null!;
    public TextMesh mt_textWork = null!;
    public int m_countNeed;
    public int m_countWork;

    [ThreadStatic]
    public static C_Score? _get;

    static C_Score() => StaticReset.Register(() => _get = null);

    public override void f_Init()
    {
        _get ??= this;
        base.f_Init();
    }

    public void f_Activ(int _idIcon, int _idCount)
    {
        if (_idCount != 0)
        {
            m_countNeed = _idCount;
            mt_textNeed.Text = " / " + _idCount.ToString(CultureInfo.InvariantCulture);
        }
        else
        {
            mt_textNeed.Text = string.Empty;
        }

        m_countWork = 0;
        mt_textWork.Transform.LocalPosition = _idCount > 0 ? new Vector3(-0.04f, 0, -0.1f) : new Vector3(0.07f, 0, -0.1f);
        mt_textWork.Text = "0";
        if (ms_sr is not null && _idIcon >= 0 && _idIcon < ms_sprite.Length)
        {
            ms_sr.Sprite = ms_sprite[_idIcon];
        }

        f_Activ(true);
    }

    public void f_AddCount()
    {
        m_countWork++;
        mt_textWork.Text = m_countWork.ToString(CultureInfo.InvariantCulture);
    }
}
