using System.Collections;
using SunnyFarm.Engine;

namespace SunnyFarm.Game.Levels.Horse;

/// <summary>
/// The picture puzzle in the scanner's big screen: the picture of the sore leg is shown whole for a moment, its
/// pieces fly apart, and the child puts each one back; with the last one the whole picture shines and the scanner
/// closes a second later.
/// </summary>
public sealed class C_ScanerBGBounts : C_ScanerGame
{
    public C_Scaner c_scaner = null!;
    public C_PuzzleHorse[] c_puzzle = [];
    public SpriteRenderer? ms_sr;

    public override void f_Init()
    {
        StopAllCoroutines();
        foreach (var piece in c_puzzle)
        {
            piece.f_Init();
        }

        if (ms_sr is not null)
        {
            ms_sr.Color = Color.White.WithAlpha(0);
        }
    }

    public override void f_Activ(bool _activ)
    {
        foreach (var piece in c_puzzle)
        {
            piece.f_Activ(true);
        }

        C_Sound._get?.f_SetVoice(VoiceId.PutThePictureTogether);
    }

    /// <summary>A piece has been put in its place: with the last one the picture is finished.</summary>
    public void f_SetBounts()
    {
        foreach (var piece in c_puzzle)
        {
            if (piece.GameObject.ActiveSelf)
            {
                return;
            }
        }

        StartCoroutine(nameof(IEWork), IEWork());
    }

    public IEnumerator IEWork()
    {
        if (ms_sr is not null)
        {
            ms_sr.Color = Color.White.WithAlpha(0);
            yield return Tween.Fade(ms_sr, C_Curve.f_GetCurve(0, 1), 3);
        }

        yield return new WaitForSeconds(1);
        c_scaner.f_DoneWork();
    }
}
