using System.Collections;
using System.Numerics;
using SunnyFarm.Engine;

namespace SunnyFarm.Game.Levels.Fair;

/// <summary>
/// The fair: a panorama wider than the screen that the child scrolls with a finger (it glides on after a flick
/// and stops at its ends), with a stall for each fair game. A tap on a stall opens its game. The opening (a pan
/// across the fair, the chosen guide walking in, a greeting) plays on the first visit after the map; coming
/// back from a game finds the fair as it was left.
/// </summary>
/// <remarks>
/// The stalls are <see cref="c_choise"/>, built from the table in <see cref="FairScene.Stalls"/>; a stall only
/// names the level it opens, so a game that replaces its placeholder level needs no change here.
/// </remarks>
public sealed class C_MG_Fair : A_Level, I_Touch
{
    /// <summary>A release closer than this to the touch-down's scroll position is a tap.</summary>
    public const float TapDistance = 0.1f;

    public C_CharacterFair[] c_character = [];
    public C_ChoiseGameFair[] c_choise = [];
    public BoxCollider2D mc_collider = null!;
    public Transform mt_target = null!;
    public float m_inertiaDistance;
    public bool m_inertia;
    public Vector3 m_inertiaMuve;
    public A_Animation[] a_animCharacterFruit = [];
    public float m_clik;
    public float m_clikRay;

    /// <summary>The background's world x limits: x the largest (left end in view), y the smallest (right end).</summary>
    public Vector2 m_pos;

    /// <summary>The opening is due: the map raises it on every entry; the very first visit of a run has it too.</summary>
    public bool m_start = true;
    public bool m_muve;
    public float m_currentSpeed = 1;

    /// <summary>The hint hand for a child who waits: a tap on the stall nearest the middle of the screen.</summary>
    public C_IdleHint? c_idleHint;

    public static A_Level Build(Transform parent) => FairScene.Build(parent);

    /// <summary>Only switches the fair off: its scroll and its figures stay as they were left.</summary>
    public override void f_Init() => GameObject.SetActive(false);

    public override A_Level f_Activ()
    {
        c_idleHint ??= C_IdleHint.f_Watch(this, f_IdleHint);
        C_Sound._get?.f_SetBG(MusicId.FarmTheme, false);
        foreach (var c in c_choise)
        {
            c.f_Init();
        }

        if (m_start && mt_scaleBG is { } bg)
        {
            foreach (var a in a_animCharacterFruit)
            {
                a.f_Init();
            }

            foreach (var c in c_character)
            {
                c.f_Init();
            }

            var left = SceneKit.LeftEdge();
            var target = mt_target.Position.X;
            m_pos = new Vector2(left, -MathF.Abs(left - target) - left);
            var p = bg.Position;
            bg.Position = new Vector3(m_pos.X + (m_pos.Y * 0.5f), p.Y, p.Z);
            m_inertia = false;
            m_muve = false;
        }

        return base.f_Activ();
    }

    public override IEnumerator IEActiv()
    {
        if (!m_start)
        {
            f_Ready();
            yield break;
        }

        var chosen = f_Chosen();
        var others = new List<int>();
        for (var i = 0; i < c_character.Length; i++)
        {
            if (i != chosen)
            {
                others.Add(i);
            }
        }

        if (others.Count > 0)
        {
            var other = others[Random.Range(0, others.Count)];
            if (other < a_animCharacterFruit.Length)
            {
                a_animCharacterFruit[other].f_Activ(true);
            }
        }

        f_SetOrder();
        if (mt_scaleBG is { } bg)
        {
            var curve = C_Curve.f_GetCurve(bg.Position.X, m_pos.X);
            yield return Tween.Step(0.3f, step =>
            {
                var p = bg.Position;
                bg.Position = new Vector3(curve.Evaluate(step), p.Y, p.Z);
            });
        }

        if (f_Guide() is { } guide)
        {
            guide.f_Activ(true);
            guide.StartCoroutine(nameof(C_CharacterFair.IEActiv), guide.IEActiv());
        }

        C_Sound._get?.f_SetVoice(VoiceId.WelcomeToTheFair);
        f_Ready();
        m_start = false;
    }

    /// <summary>The child may scroll and tap: touch on, the drag surface on, the way back to the map shown.</summary>
    private void f_Ready()
    {
        C_TouchController.f_DoneTouch(true);
        mc_collider.Enabled = true;
        C_UI.f_ActivButton(E_Button.backMap, true);
    }

    public I_Touch? f_Down(Vector2 _pos)
    {
        m_inertia = false;
        m_muve = true;
        mc_collider.Enabled = false;
        f_ActivStalls(true);
        var x = f_BackgroundX();
        m_clik = _pos.X - x;
        m_clikRay = x;
        return this;
    }

    public void f_Drag(Vector2 _pos)
    {
        if (mt_scaleBG is not { } bg)
        {
            return;
        }

        var previous = bg.Position.X;
        m_currentSpeed = 1;
        var p = bg.Position;
        bg.Position = Vector3.Lerp(p, new Vector3(_pos.X - m_clik, p.Y, p.Z), Math.Clamp(Time.DeltaTime * 10, 0, 1));
        f_SetInertia(previous, bg.Position.X);
    }

    public void f_SetInertia(float _previosPos, float _donePos)
    {
        var p = mt_scaleBG?.Position ?? Vector3.Zero;
        m_inertiaMuve = p + new Vector3(MathF.Sign(_donePos - _previosPos), 0, 0);
        m_inertiaDistance = MathF.Abs(_previosPos - _donePos) * 10;
    }

    public void f_Up(Vector2 _pos)
    {
        // A release forced by the app losing focus comes at the world origin: it is never a tap.
        var breack = C_TouchController._get?.m_breack == true;
        if (!breack && MathF.Abs(m_clikRay - f_BackgroundX()) < TapDistance && f_Ray(_pos))
        {
            f_Guide()?.f_SetAnimation(E_Animation.Happy);
            return;
        }

        if (m_inertiaDistance > 0)
        {
            m_currentSpeed = m_inertiaDistance;
            m_inertia = true;
        }

        mc_collider.Enabled = true;
        f_ActivStalls(false);
        m_muve = false;
    }

    /// <summary>The stall under a point takes the tap: true when there was one.</summary>
    public bool f_Ray(Vector2 _pos)
    {
        if (World.Physics.OverlapPoint(_pos)?.GameObject.GetComponent<C_ChoiseGameFair>() is not { } stall)
        {
            return false;
        }

        stall.f_Ray();
        mc_collider.Enabled = true;
        f_ActivStalls(false);
        return true;
    }

    /// <summary>The glide's speed this frame: it runs down linearly and ends the glide when spent.</summary>
    public float f_CurentTimeInertia()
    {
        if (m_currentSpeed < 0)
        {
            m_currentSpeed = 0;
            m_inertia = false;
        }

        m_currentSpeed -= 0.4f * Time.DeltaTime;
        return m_currentSpeed;
    }

    /// <summary>The glide after a flick, and the panorama held between its ends.</summary>
    protected override void Update()
    {
        if (mt_scaleBG is not { } bg)
        {
            return;
        }

        if (!m_muve && m_inertia)
        {
            var s = f_CurentTimeInertia();
            bg.Position = Vector3.Lerp(bg.Position, m_inertiaMuve, Math.Clamp(s * 10 * Time.DeltaTime, 0, 1));
        }

        var p = bg.Position;
        var x = Math.Clamp(p.X, MathF.Min(m_pos.X, m_pos.Y), m_pos.X);
        if (x != p.X)
        {
            bg.Position = new Vector3(x, p.Y, p.Z);
        }
    }

    /// <summary>Asks the hint hand to tap the stall nearest the middle of the screen; false while the fair moves or has none.</summary>
    public bool f_IdleHint()
    {
        if (m_muve || m_inertia || !mc_collider.Enabled)
        {
            return false;
        }

        C_ChoiseGameFair? nearest = null;
        var best = float.MaxValue;
        foreach (var stall in c_choise)
        {
            var d = MathF.Abs(f_Middle(stall).X);
            if (stall.GameObject.ActiveInHierarchy && d < best)
            {
                nearest = stall;
                best = d;
            }
        }

        if (nearest is null)
        {
            return false;
        }

        C_Help.f_Help(new S_HelpClik(nearest.Transform, f_Middle(nearest).Y - nearest.Transform.Position.Y));
        return true;
    }

    /// <summary>The middle of a stall's touch area, in the world.</summary>
    private static Vector2 f_Middle(C_ChoiseGameFair _stall) =>
        _stall.GameObject.GetComponent<BoxCollider2D>() is { } box ? _stall.Transform.TransformPoint(new Vector3(box.Offset, 0)).XY() : _stall.Transform.Position.XY();

    private float f_BackgroundX() => mt_scaleBG?.Position.X ?? 0;

    private void f_ActivStalls(bool _activ)
    {
        foreach (var c in c_choise)
        {
            c.f_ActivCollider(_activ);
        }
    }

    /// <summary>The chosen guide's index.</summary>
    private static int f_Chosen() => (int)(C_CharacterController._get?.e_character ?? E_Character.Zaza);

    private C_CharacterFair? f_Guide()
    {
        var i = f_Chosen();
        return i >= 0 && i < c_character.Length ? c_character[i] : null;
    }
}
