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

/// <summary>
/// The party pieces both endings share: a bunch of balloons that rise across the screen and the two confetti
/// fountains at the screen's edges.
/// </summary>
public static class CelebrationKit
{
    public const int BalloonCount = 9;

    private static readonly Color[] ConfettiColors =
    [
        Color.FromHex("#e0483a"), Color.FromHex("#ffd23f"), Color.FromHex("#4fb8f0"),
        Color.FromHex("#8fd14f"), Color.FromHex("#f29bb0"), Color.FromHex("#ffffff"),
    ];

    /// <summary>The width of the view in world units (the camera's, else the widest supported).</summary>
    public static float f_ScreenWidth() =>
        World.Current?.MainCamera is { } cam ? -2 * cam.ScreenToWorldPoint(Vector3.Zero).X : SceneKit.FullWidth;

    /// <summary>Puts the left transform at the world x of the screen's left edge and the right one mirrored (y and z kept).</summary>
    public static void f_PlaceAtEdges(Transform _left, Transform _right)
    {
        if (World.Current?.MainCamera is not { } cam)
        {
            return;
        }

        var left = cam.ScreenToWorldPoint(Vector3.Zero).X;
        _left.Position = new Vector3(left, _left.Position.Y, _left.Position.Z);
        _right.Position = new Vector3(-left, _right.Position.Y, _right.Position.Z);
    }

    /// <summary>The balloons: every one a colour, a place across the screen, a speed and a sway of its own.</summary>
    public static GameObject f_Balloons(Transform _parent, int _layer, int _order)
    {
        var root = SceneKit.Obj("Ballons", _parent);
        var rise = root.AddComponent<C_BallonRise>();
        rise.mt_ballons = new Transform[BalloonCount];
        for (var i = 0; i < BalloonCount; i++)
        {
            var sr = SceneKit.SpriteObj("Ballon_" + i, root.Transform, "final/balloon_" + (i % 4), Vector3.Zero, _order + (i % 3), _layer);
            var s = 0.75f + (0.1f * (i % 3));
            sr.Transform.LocalScale = new Vector3(s, s, 1);
            rise.mt_ballons[i] = sr.Transform;
        }

        root.SetActive(false);
        return root;
    }

    /// <summary>Two confetti fountains at the bottom corners, shooting up and in.</summary>
    public static (Transform Left, Transform Right) f_Confetti(Transform _parent, int _layer, int _order) =>
        (Fountain("ParticleLeft", _parent, 70, _layer, _order), Fountain("ParticleRight", _parent, 110, _layer, _order));

    private static Transform Fountain(string name, Transform parent, float direction, int layer, int order)
    {
        var go = SceneKit.Obj(name, parent, new Vector3(0, -1.05f, 0));
        var ps = go.AddComponent<ParticleSystem>();
        ps.SortingLayer = layer;
        ps.SortingOrder = order;
        ps.Sprites = [SceneKit.GetSprite("final/confetti_0"), SceneKit.GetSprite("final/confetti_1"), SceneKit.GetSprite("final/confetti_2")];
        ps.StartColors = ConfettiColors;
        ps.Looping = true;
        ps.Duration = 1f;
        ps.RateOverTime = 22;
        ps.Bursts = [new ParticleBurst(0, 12)];
        ps.StartLifetime = new Vector2(1.6f, 2.4f);
        ps.StartSpeed = new Vector2(1.8f, 2.8f);
        ps.StartSize = new Vector2(0.05f, 0.09f);
        ps.StartSpin = new Vector2(-360, 360);
        ps.Gravity = new Vector2(0, -2.2f);
        ps.Direction = direction;
        ps.Spread = 30;
        ps.EndAlpha = 0.6f;
        go.SetActive(false);
        return go.Transform;
    }
}

/// <summary>Balloons that start below the screen whenever they are shown and rise past its top, swaying.</summary>
public sealed class C_BallonRise : Component
{
    public Transform[] mt_ballons = [];
    public float m_width = 3.2f;
    public Vector2 m_speed = new(0.75f, 1.2f);

    private float[] _speed = [];
    private float[] _phase = [];
    private float[] _x = [];

    protected override void OnEnable()
    {
        var n = mt_ballons.Length;
        _speed = new float[n];
        _phase = new float[n];
        _x = new float[n];
        for (var i = 0; i < n; i++)
        {
            // Spread across the width in slots, each a little off its slot, so no two start on top of each other.
            var slot = n > 1 ? (float)i / (n - 1) : 0.5f;
            _x[i] = ((slot - 0.5f) * m_width) + Random.Range(-0.1f, 0.1f);
            _speed[i] = Random.Range(m_speed.X, m_speed.Y);
            _phase[i] = Random.Range(0f, 6.28f);
            mt_ballons[i].LocalPosition = new Vector3(_x[i], -1.4f - Random.Range(0f, 0.7f), 0);
        }
    }

    protected override void Update()
    {
        var t = World.Time.Time;
        for (var i = 0; i < mt_ballons.Length && i < _speed.Length; i++)
        {
            var b = mt_ballons[i];
            var p = b.LocalPosition;
            var y = p.Y + (_speed[i] * Time.DeltaTime);
            b.LocalPosition = new Vector3(_x[i] + (0.06f * MathF.Sin((t * 1.6f) + _phase[i])), y, p.Z);
            b.LocalAngle = 6 * MathF.Sin((t * 1.3f) + _phase[i]);
        }
    }
}
