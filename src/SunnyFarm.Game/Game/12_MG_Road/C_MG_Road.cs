using System.Collections;
using System.Numerics;
using SunnyFarm.Engine;

namespace SunnyFarm.Game.Levels.Road;

/// <summary>
/// The drive home after a care or field game: the guide's tractor carries the game's produce along the road,
/// roadside folk cheer, and at the end of the road the game's medal is recorded and the map is next.
/// </summary>
public sealed class C_MG_Road : A_Level
{
    /// <summary>
    /// The order matters: f_Muve shifts entry 0 at two thirds of the road's speed and entry 1 at a
    /// quarter, and IEDone moves entry 0 only.
    /// </summary>
    public Transform[] mt_bg = new Transform[2];
    public C_RoadBGCharacter[] c_bgCharacter = [];
    public C_TractorRoad[] c_tractors = [];
    public Transform mt_garag = null!;
    public int m_idTractor;
    public C_ArrowChoise[] c_arrow = new C_ArrowChoise[2];
    public C_PanelColor c_panel = null!;
    public GameObject mg_ballon = null!;
    public GameObject mg_particlesLeft = null!;
    public GameObject mg_particlesRight = null!;
    public A_Animation[] ma_character = [];
    /// <summary>
    /// X is the upper limit of the scrolling x and Y the lower one. IEActiv replaces X with the
    /// real left edge of the screen, where the road starts.
    /// </summary>
    public Vector2 m_maxMinPos = new(-1.78f, -71);
    public GameObject mg_particle = null!;
    public float m_speedMuve = 4.5f;

    [ThreadStatic]
    public static C_MG_Road? _get;

    public static A_Level Build(Transform parent) => RoadScene.Build(parent);

    static C_MG_Road() => StaticReset.Register(() => _get = null);

    /// <summary>True once the finish has started (the road moves no more).</summary>
    public bool m_done;

    /// <summary>
    /// Screen point zero lies on the left edge, so this is negative, and its negation is the right
    /// edge while the camera is centred.
    /// </summary>
    private static float ScreenLeft => World.Current?.MainCamera?.ScreenToWorldPoint(Vector3.Zero).X ?? -1.78f;

    public override void f_Init()
    {
        // The first road to be initialised stays the shared one until the registered reset clears
        // the field.
        _get ??= this;
        m_done = false;
        mg_ballon.SetActive(false);
        var left = ScreenLeft;
        mg_particlesLeft.Transform.Position = mg_particlesLeft.Transform.Position with { X = left };
        mg_particlesRight.Transform.Position = mg_particlesRight.Transform.Position with { X = -left };
        mg_particlesLeft.SetActive(false);
        mg_particlesRight.SetActive(false);
        foreach (var figure in ma_character)
        {
            figure.f_Init();
        }

        foreach (var group in c_bgCharacter)
        {
            group.f_Activ(false);
        }

        foreach (var tractor in c_tractors)
        {
            tractor.f_Init();
        }

        foreach (var arrow in c_arrow)
        {
            arrow.f_Init();
        }

        c_panel.f_Init();
        base.f_Init();
    }

    public override IEnumerator IEActiv()
    {
        mg_particle.SetActive(false);
        C_Sound._get?.f_SetBG(Random.Range(MusicId.WorkOnTheFarm, MusicId.WorkOnTheFarmEnd), false);
        f_ShowRoadsideFolk();
        f_ParkFirstTractor();
        f_RollRoadToStart();
        yield return new WaitForSeconds(0.1f);
        f_ActivButtons(true);
        C_Sound._get?.f_SetVoice(VoiceId.PickATractorDriveHome);
        C_UI.f_ActivButton(E_Button.backMap, true);
        C_TouchController.f_DoneTouch(true);
    }

    /// <summary>The roadside groups, and one of the two guides the child did not choose, come out to watch.</summary>
    private void f_ShowRoadsideFolk()
    {
        foreach (var group in c_bgCharacter)
        {
            group.f_Activ(true);
        }

        var chosen = (int)(C_CharacterController._get?.e_character ?? E_Character.Zaza);
        var others = Enumerable.Range(0, ma_character.Length).Where(i => i != chosen).ToArray();
        if (others.Length > 0)
        {
            ma_character[others[Random.Range(0, others.Length)]].f_Activ(true);
        }
    }

    /// <summary>The first tractor stands ready in its first colour.</summary>
    private void f_ParkFirstTractor()
    {
        m_idTractor = 0;
        if (c_tractors.Length > 0)
        {
            c_tractors[0].f_Activ();
        }

        f_ChoiseColor(0);
    }

    /// <summary>The road and its layers start at the screen's left edge, the garage in the middle.</summary>
    private void f_RollRoadToStart()
    {
        var left = ScreenLeft;
        m_maxMinPos = new Vector2(left, -71);
        var road = mt_scaleBG!;
        road.Position = new Vector3(left, 0, 0);
        road.LocalPosition = road.LocalPosition with { Z = -1 };
        foreach (var layer in mt_bg)
        {
            layer.Position = layer.Position with { X = road.Position.X };
        }

        mt_garag.Position = new Vector3(0, mt_garag.Position.Y, -1);
    }

    /// <summary>Shows or hides the arrows and the paint panel, but only while the road is near its start.</summary>
    public void f_ActivButtons(bool _activ)
    {
        // Past this point both showing and hiding are ignored. With the left edge at −1.78 the
        // limit is −2.28: the first press on the tractor hides the controls, and letting go
        // farther along does not bring them back, so the tractor cannot be swapped on the way.
        if (mt_scaleBG is null || mt_scaleBG.Position.X < m_maxMinPos.X - 0.5f)
        {
            return;
        }

        foreach (var arrow in c_arrow)
        {
            arrow.f_Activ(_activ);
        }

        c_panel.f_Activ(_activ);
    }

    public void f_ChoiseTractor(bool _left)
    {
        if (c_tractors.Length == 0)
        {
            return;
        }

        mg_particle.SetActive(false);
        foreach (var tractor in c_tractors)
        {
            tractor.f_Init();
        }

        m_idTractor += _left ? -1 : 1;
        if (m_idTractor >= c_tractors.Length)
        {
            m_idTractor = 0;
        }
        else if (m_idTractor < 0)
        {
            m_idTractor = c_tractors.Length - 1;
        }

        C_Sound.f_Clik(EffectId.TractorHorn);
        mg_particle.SetActive(true);
        c_tractors[m_idTractor].f_Activ();
    }

    /// <summary>Paints every tractor; the panel's ring follows the paint.</summary>
    public void f_ChoiseColor(int _idColor)
    {
        c_panel?.f_ChoiseColor(_idColor);
        foreach (var tractor in c_tractors)
        {
            tractor.f_ChoiseColor(_idColor);
        }
    }

    /// <summary>Moves the road by the throttle; false once the end of the road is reached (the finish starts).</summary>
    public bool f_Muve(float _direction)
    {
        var road = mt_scaleBG!;
        // The clamp in Shift ends at −71, beyond this limit, so the road can get past it; a clamp
        // at −70 or above would keep the finish from ever starting. m_done lets only the first
        // call start it.
        if (road.LocalPosition.X < -70)
        {
            if (!m_done)
            {
                m_done = true;
                StartCoroutine(nameof(IEDone), IEDone());
            }

            return false;
        }

        // Pushing forward (positive) moves the road left. Full throttle is 4.5 units a second, so
        // the 68 units from −1.78 to −70 take about 15 seconds. The step uses the frame's time, so
        // a second call in the same frame would double the speed.
        var step = -_direction * m_speedMuve * Time.DeltaTime;
        Shift(road, step);
        Shift(mt_bg[0], step * 2 / 3);
        Shift(mt_bg[1], step / 4);
        return true;
    }

    private void Shift(Transform t, float dx)
    {
        var p = t.Position;
        t.Position = p with { X = Math.Clamp(p.X + dx, m_maxMinPos.Y, m_maxMinPos.X) };
    }

    public void f_HappyCharacter()
    {
        if (m_idTractor >= 0 && m_idTractor < c_tractors.Length)
        {
            c_tractors[m_idTractor].f_Happy();
        }
    }

    public IEnumerator IEDone()
    {
        C_WindowMedals._get?.f_SetGift(C_GameMananger._get?.e_lastLevel ?? E_Levels.map);
        C_TouchController.f_DoneTouch(false);
        var road = mt_scaleBG!;
        var tractor = c_tractors[m_idTractor];
        var roadX = C_Curve.f_GetCurve(road.LocalPosition.X, -75);
        var layerX = C_Curve.f_GetCurve(mt_bg[0].LocalPosition.X, -51);
        var tractorX = C_Curve.f_GetCurve(tractor.Transform.LocalPosition.X, -0.8f);
        C_Sound._get?.f_SetVoice(VoiceId.WeAreHome);
        yield return Tween.Step(0.4f, step =>
        {
            tractor.f_Muve();
            road.LocalPosition = road.LocalPosition with { X = roadX.Evaluate(step) };
            mt_bg[0].LocalPosition = mt_bg[0].LocalPosition with { X = layerX.Evaluate(step) };
            tractor.Transform.LocalPosition = tractor.Transform.LocalPosition with { X = tractorX.Evaluate(step) };
        });

        f_Celebrate();
        yield return new WaitForSeconds(3);
        C_GameMananger._get?.f_ChoiseLevel(E_Levels.map);
    }

    /// <summary>Home: the engine stops, the fanfare, the balloons and confetti, everyone cheers; no more input.</summary>
    private void f_Celebrate()
    {
        C_Sound.f_StopLoop();
        C_Sound.f_Clik(EffectId.TractorStops);
        C_Sound.f_Clik(EffectId.WinFanfare);
        mg_ballon.SetActive(true);
        mg_particlesLeft.SetActive(true);
        mg_particlesRight.SetActive(true);
        foreach (var figure in ma_character)
        {
            figure.f_SetAnimation(E_Animation.Happy);
        }

        f_HappyCharacter();
        C_UI.f_DacitvButtons();
        C_TouchController.f_DoneTouch(false);
    }
}
