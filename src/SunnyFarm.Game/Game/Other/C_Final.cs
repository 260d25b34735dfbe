using System.Collections;
using System.Numerics;
using SunnyFarm.Engine;

namespace SunnyFarm.Game;

/// <summary>
/// The end celebration of a care or field game: the screen dims, balloons rise, confetti flies up at both
/// edges, a cheer and a word of praise, and then the drive home on the road level.
/// </summary>
public sealed class C_Final : Component
{
    public GameObject mg_ballon = null!;
    public Transform mt_leftParticle = null!;
    public Transform mt_rightParticle = null!;
    public SpriteRenderer ms_sr = null!;

    public C_Basket? c_basket;

    /// <summary>True from the start of a celebration until the next reset: a second start meanwhile is ignored.</summary>
    public bool m_work;

    [ThreadStatic]
    public static C_Final? _get;

    static C_Final() => StaticReset.Register(() => _get = null);

    public void f_Init()
    {
        if (_get is null)
        {
            _get = this;
            CelebrationKit.f_PlaceAtEdges(mt_leftParticle, mt_rightParticle);
            c_basket ??= World.FindObjectOfType<C_Basket>(true);
        }

        m_work = false;
        mg_ballon.SetActive(false);
        ms_sr.Color = new Color(0, 0, 0, 0);
        c_basket?.f_Init();
        GameObject.SetActive(false);
    }

    /// <summary>Starts the celebration; while one runs (until the next level change) further calls do nothing.</summary>
    public void f_Activ()
    {
        if (m_work)
        {
            return;
        }

        m_work = true;
        f_ShowParty(false);
        GameObject.SetActive(true);
        StartCoroutine(nameof(IEActiv), IEActiv());
    }

    public IEnumerator IEActiv()
    {
        C_UI.f_DacitvButtons();
        var dim = C_Curve.f_GetCurve(0, 0.5f);
        yield return Tween.Step(3, step =>
        {
            ms_sr.Color = new Color(0, 0, 0, dim.Evaluate(step));
        });

        f_ShowParty(true);
        C_Sound.f_Clik(EffectId.WinFanfare);
        yield return new WaitForSeconds(1.5f);
        C_Sound._get?.f_SetVoice(Random.Range(VoiceId.PraiseGreatJob, VoiceId.PraiseFantastic + 1));
        yield return new WaitForSeconds(1.5f);
        C_GameMananger._get?.f_ChoiseLevel(E_Levels.road);
    }

    private void f_ShowParty(bool _activ)
    {
        mg_ballon.SetActive(_activ);
        mt_leftParticle.GameObject.SetActive(_activ);
        mt_rightParticle.GameObject.SetActive(_activ);
    }

    /// <summary>Builds the celebration overlay below <paramref name="parent"/>, at the world origin.</summary>
    public static C_Final Build(Transform parent)
    {
        var go = SceneKit.Obj("Final", parent, new Vector3(0, 0, -4));
        var final = go.AddComponent<C_Final>();
        final.ms_sr = SceneKit.FullScreen("Dim", go.Transform, "ui/white", new Color(0, 0, 0, 0), 0, Layers.UI);
        final.mg_ballon = CelebrationKit.f_Balloons(go.Transform, Layers.UI, 2);
        (final.mt_leftParticle, final.mt_rightParticle) = CelebrationKit.f_Confetti(go.Transform, Layers.UI, 30);
        return final;
    }
}
