using System.Collections;
using SunnyFarm.Engine;

namespace SunnyFarm.Game;

/// <summary>The countdown of a race: "3", "2", "1", each said and grown from nothing in a second, then "GO!".</summary>
public sealed class C_CounerDuck : Component
{
    /// <summary>The size every number grows to.</summary>
    public const int Size = 130;

    public TextMesh mt_text = null!;

    public void f_Init()
    {
        mt_text.Text = string.Empty;
        mt_text.FontSize = 0;
    }

    /// <summary>Counts down from three; "GO!" goes on by itself while the race starts.</summary>
    public IEnumerator IEActiv()
    {
        yield return f_Number("3", VoiceId.Three);
        yield return f_Number("2", VoiceId.Two);
        yield return f_Number("1", VoiceId.One);
        StartCoroutine(nameof(IEWait), IEWait());
    }

    public IEnumerator IEWait()
    {
        yield return f_Number("GO!", VoiceId.Go);
        f_Init();
    }

    /// <summary>Shows and says one word; it grows to full size in 0.3 s and stays for the rest of the second.</summary>
    private Tween f_Number(string _text, int _voice)
    {
        var grow = C_Curve.f_GetCurve(0, Size, Size, 0.3f);
        mt_text.Text = _text;
        C_Sound._get?.f_SetVoice(_voice);
        return Tween.Step(1, step => mt_text.FontSize = (int)grow.Evaluate(step));
    }
}
