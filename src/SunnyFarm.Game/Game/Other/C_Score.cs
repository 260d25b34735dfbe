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
        // The first instance initialised stays the shared one until the static reset clears it.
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
        // With a count needed the two texts meet in the middle; alone the count starts after the icon, so that it
        // grows to the right however many digits it gets.
        // A target of two digits leaves room for counts of two: the texts meet right of the middle and the icon
        // moves out, a little smaller.
        var wide = _idCount >= 10;
        var meet = wide ? 0 : -0.04f;
        mt_textWork.Anchor = _idCount > 0 ? TextAnchor.MiddleRight : TextAnchor.MiddleLeft;
        mt_textWork.Transform.LocalPosition = _idCount > 0 ? new Vector3(meet, 0, -0.1f) : new Vector3(-0.08f, 0, -0.1f);
        mt_textNeed.Transform.LocalPosition = new Vector3(meet, 0, -0.1f);
        if (ms_sr is not null)
        {
            var icon = ms_sr.Transform;
            icon.LocalPosition = new Vector3(wide ? -0.28f : -0.22f, 0, icon.LocalPosition.Z);
            icon.LocalScale = wide ? new Vector3(0.8f, 0.8f, 1) : Vector3.One;
        }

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
