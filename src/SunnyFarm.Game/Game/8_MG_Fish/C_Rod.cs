using System.Collections;
using System.Numerics;
using SunnyFarm.Engine;

namespace SunnyFarm.Game.Levels.Fish;

/// <summary>
/// The fishing: the child's guide walks in with a rod and sets the basket down; every tap on the pond casts the
/// hook there, and a fish under the hook when it lands is pulled out and flies into the basket.
/// </summary>
public sealed class C_Rod : Component
{
    /// <summary>The fishers walk in from here (world x) to their place on the bank.</summary>
    public const float StartX = 2.5f;

    /// <summary>Where the fisher's feet are on the bank, in the pond's space: its rod reaches over the water from there.</summary>
    public static readonly Vector2 FeetAt = new(0.9f, -0.14f);

    /// <summary>The basket is set down this far right of the fishers' place, and this far below their feet.</summary>
    public static readonly Vector2 BasketAside = new(0.2f, -0.16f);

    /// <summary>On a narrow screen the fisher stops this far inside the right edge instead.</summary>
    public const float EdgeGap = 0.32f;

    /// <summary>The hook hangs this far below the rod's tip.</summary>
    public const float HookDrop = 0.1f;

    public C_BasketFish c_basket = null!;
    public C_MG_Fish? c_pond;
    public C_Fish[] c_fish = [];
    public C_Fish? c_fishCatch;
    public Transform mt_targetFish = null!;
    public Transform mt_trans = null!;
    public SpriteRenderer?[] ms_rod = [];
    public LineRenderer? ml_line;
    public A_Animation[] c_character = [];
    public Transform[] mt_targetRod = [];
    public Transform mt_hock = null!;
    public int m_idCharacter;
    public bool m_work;
    public bool m_idle;

    public void f_Init()
    {
        StopAllCoroutines();
        foreach (var fisher in c_character)
        {
            fisher.f_Init();
        }

        c_basket.f_Init();
        mt_trans.Position = mt_trans.Position with { X = StartX, Y = f_Feet().Y };
        c_fishCatch = null;
        m_work = false;
        m_idle = true;
        GameObject.SetActive(false);
    }

    public void f_Activ()
    {
        c_fishCatch = null;
        m_idCharacter = Math.Clamp((int)(C_CharacterController._get?.e_character ?? E_Character.Zaza), 0, Math.Max(0, c_character.Length - 1));
        GameObject.SetActive(true);
        for (var i = 0; i < c_character.Length; i++)
        {
            if (i == m_idCharacter)
            {
                c_character[i].f_Activ(true);
            }
            else
            {
                c_character[i].f_Init();
            }
        }

        m_idle = true;
        f_HookAtRod();
        StartCoroutine(nameof(IEActiv), IEActiv());
    }

    /// <summary>The fisher walks to the bank, the basket is set down, and the pond may be tapped.</summary>
    public IEnumerator IEActiv()
    {
        f_Fisher()?.f_SetAnimation(E_Animation.Walk);
        C_Sound.f_SetLoop(LoopId.Footsteps);
        var right = -A_Level.f_LeftEdge();
        var feet = f_Feet();
        var to = MathF.Min(feet.X + FishScene.FisherAside, right - EdgeGap);
        var x = C_Curve.f_GetCurve(mt_trans.Position.X, to);
        yield return Tween.Move(mt_trans, x, null, 0.7f);

        f_Fisher()?.f_SetAnimation(E_Animation.Idle);
        C_Sound.f_StopLoop();
        var basket = c_basket.Transform.Position;
        c_basket.Transform.Position = new Vector3(MathF.Min(to + BasketAside.X, right - 0.3f), feet.Y + BasketAside.Y, basket.Z);
        c_basket.f_Activ(c_fish.Length);
        m_work = true;
        if (c_fish.Length > 0)
        {
            C_Help.f_Help(new S_HelpClik(c_fish[Random.Range(0, c_fish.Length)].Transform));
        }
    }

    protected override void Update()
    {
        if (m_work && World.Input.PointerDown && World.MainCamera is { } cam)
        {
            var p = cam.ScreenToWorldPoint(new Vector3(World.Input.PointerPosition, 0)).XY();
            if (c_pond?.f_InCast(p) == true)
            {
                m_work = false;
                StartCoroutine(nameof(IEWork), IEWork(p));
            }
        }

        if (m_idle)
        {
            var rod = m_idCharacter < ms_rod.Length ? ms_rod[m_idCharacter] : null;
            mt_hock.GameObject.SetActive(rod is { Enabled: true, GameObject.ActiveInHierarchy: true });
            f_HookAtRod();
        }

        f_SetLine();
    }

    /// <summary>A cast to <paramref name="_direction"/>: the hook flies out, lands with a plop, catches what is under it and comes back.</summary>
    public IEnumerator IEWork(Vector2 _direction)
    {
        C_Sound.f_Clik(EffectId.LineCast);
        f_Fisher()?.f_SetAnimation(E_Animation.Work);
        yield return new WaitForSeconds(0.4f);

        m_idle = false;
        mt_hock.GameObject.SetActive(true);
        var from = mt_hock.Position;
        var x = C_Curve.f_GetCurve(from.X, _direction.X);
        var y = C_Curve.f_GetCurve(from.Y, _direction.Y);
        yield return Tween.Move(mt_hock, x, y, 3);

        C_Sound.f_Clik(EffectId.HookPlop);
        f_Fisher()?.f_SetAnimation(E_Animation.Jump);
        foreach (var fish in c_fish)
        {
            fish.f_ActivColliderRod(true);
        }

        if (World.Physics.Raycast(mt_targetFish.Position.XY(), Vector2.Zero).Collider?.GameObject.GetComponent<C_Fish>() is { } caught && caught.f_InPond())
        {
            c_fishCatch = caught;
            caught.f_Catch(mt_targetFish);
        }

        foreach (var fish in c_fish)
        {
            fish.f_ActivColliderRod(false);
        }

        yield return new WaitForSeconds(0.5f);

        C_Sound.f_Clik(EffectId.LineReeledIn);
        // Back along the same path, from the water to the rod.
        yield return Tween.Step(3, step =>
            mt_hock.Position = new Vector3(x.Evaluate(1 - step), y.Evaluate(1 - step), mt_hock.Position.Z));

        if (c_fishCatch is { } fishCaught)
        {
            fishCaught.f_MuveFromBasket(c_basket);
            c_fishCatch = null;
        }

        m_work = true;
        m_idle = true;
    }

    /// <summary>Every fish is in the basket: the fisher cheers.</summary>
    public void f_Win() => f_Fisher()?.f_SetAnimation(E_Animation.Happy);

    /// <summary>Where the fisher's feet are on the bank of the pond as it is fitted to the screen (world).</summary>
    private Vector2 f_Feet() => c_pond?.f_ToWorld(FeetAt) ?? FeetAt;

    private A_Animation? f_Fisher() => m_idCharacter < c_character.Length ? c_character[m_idCharacter] : null;

    private void f_HookAtRod()
    {
        if (m_idCharacter < mt_targetRod.Length)
        {
            var tip = mt_targetRod[m_idCharacter].Position;
            mt_hock.Position = new Vector3(tip.X, tip.Y - HookDrop, mt_hock.Position.Z);
        }
    }

    private void f_SetLine()
    {
        if (ml_line is null || m_idCharacter >= mt_targetRod.Length)
        {
            return;
        }

        ml_line.Enabled = mt_hock.GameObject.ActiveSelf;
        ml_line.PositionCount = 2;
        var tip = mt_targetRod[m_idCharacter].Position;
        ml_line.SetPosition(0, tip);
        ml_line.SetPosition(1, mt_hock.Position);
    }
}
