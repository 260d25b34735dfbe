using System.Collections;
using System.Numerics;
using SunnyFarm.Engine;

namespace SunnyFarm.Game.Levels.FruitNindza;

/// <summary>
/// The fruit slicing game of the fair: fruit and friendly bombs are thrown up from below in small bursts; the child
/// swipes across them. A cut fruit splits, splashes and scores one; a cut bomb goes off, shakes the tent and takes
/// one of three lives. The third bomb ends the game on the podium, with the child's guide as the winner.
/// </summary>
public sealed class C_MG_FruitNinza : A_Level
{
    public C_FingerKnife c_finger = null!;
    public C_LifeFruit[] c_life = [];
    public Transform mt_left = null!;
    public Transform mt_right = null!;
    public C_FruitsWork[] c_fruit = [];
    public Transform mt_bg = null!;
    public int m_countLife;

    /// <summary>The hint hand for a child who waits: a swipe across a fruit in the air (or the middle of the tent).</summary>
    public C_IdleHint? c_idleHint;

    /// <summary>Half the length of the hint's swipe, and its height, in the world.</summary>
    public const float HintReach = 0.6f;
    public const float HintHeight = 0.1f;

    public static A_Level Build(Transform parent) => FruitScene.Build(parent);

    public override A_Level f_Activ()
    {
        c_idleHint ??= C_IdleHint.f_Watch(this, f_IdleHint);
        mt_bg.LocalAngle = 0;
        mt_bg.LocalScale = Vector3.One;
        C_Sound._get?.f_SetBG(Random.Range(MusicId.FairTune, MusicId.FairTuneEnd), false);
        m_countLife = 0;
        c_finger.f_Init();
        foreach (var f in c_fruit)
        {
            f.f_Init();
        }

        foreach (var l in c_life)
        {
            l.f_Init();
        }

        return base.f_Activ();
    }

    public override IEnumerator IEActiv()
    {
        C_Sound._get?.f_SetVoice(VoiceId.SwipeToCutTheFruit);
        CelebrationKit.f_PlaceAtEdges(mt_left, mt_right);
        if (C_MG_Final._get is { } final)
        {
            final.m_idlevels = C_MG_Final.f_GetSet(E_Levels.fruitNinza);
            final.m_idCharacter = f_Chosen();
        }

        yield return new WaitForSeconds(1);
        C_Score._get?.f_Activ(3, 0);
        foreach (var l in c_life)
        {
            l.f_Activ(true);
        }

        C_UI.f_ActivButton(E_Button.backFair, true);
        C_TouchController.f_DoneTouch(true);
        StartCoroutine(nameof(IEWork), IEWork());
    }

    /// <summary>The thrower: a burst of one or two from the free throwables, again and again.</summary>
    public IEnumerator IEWork()
    {
        while (true)
        {
            yield return new WaitForSeconds(Random.Range(0.2f, 1f));
            var free = new List<C_FruitsWork>();
            foreach (var f in c_fruit)
            {
                if (!f.GameObject.ActiveSelf)
                {
                    free.Add(f);
                }
            }

            var burst = Math.Min(Random.Range(1, 3), free.Count);
            for (var i = 0; i < burst; i++)
            {
                var k = Random.Range(0, free.Count);
                free[k].f_Activ();
                free.RemoveAt(k);
                yield return new WaitForSeconds(Random.Range(0.5f, 1f));
            }
        }
    }

    /// <summary>A throwable was cut: 0 a fruit (one more on the score), 1 a bomb (a shake and a life).</summary>
    public override void f_Clik(int _id)
    {
        // After the third bomb the game is over: what is still cut in that frame changes nothing.
        if (m_countLife >= c_life.Length || !f_IsUsed())
        {
            return;
        }

        if (_id == 0)
        {
            C_Score._get?.f_AddCount();
            return;
        }

        StartCoroutine(nameof(IEBomb), IEBomb());
        c_life[m_countLife].f_Remuve();
        m_countLife++;
        if (m_countLife >= c_life.Length)
        {
            C_UI.f_DacitvButtons();
            C_TouchController.f_DoneTouch(false);
            StopCoroutine(nameof(IEWork));
            C_MG_Final.f_ShowPodium(E_Levels.fruitNinza, f_Chosen());
        }
    }

    /// <summary>The shake: two quick pulses of the tent, larger and tilted.</summary>
    public IEnumerator IEBomb()
    {
        for (var pulse = 0; pulse < 2; pulse++)
        {
            var scale = C_Curve.f_GetCurve(1, 1.3f, 1, 0.5f);
            var turn = C_Curve.f_GetCurve(0, Random.Range(-10, 10), 0, 0.5f);
            yield return Tween.Step(3, step =>
            {
                var s = scale.Evaluate(step);
                mt_bg.LocalScale = new Vector3(s, s, 1);
                mt_bg.LocalAngle = turn.Evaluate(step);
            });
        }
    }

    /// <summary>
    /// Asks the hint hand for a swipe across the highest fruit in the air that is well in view (across the middle
    /// when there is none); false once the game is over.
    /// </summary>
    public bool f_IdleHint()
    {
        if (m_countLife >= c_life.Length)
        {
            return false;
        }

        var at = new Vector2(0, HintHeight);
        var best = float.MinValue;
        var half = -f_LeftEdge() - HintReach;
        foreach (var f in c_fruit)
        {
            var p = f.Transform.Position.XY();
            if (f.m_flying && !f.m_bomb && p.Y > -0.6f && p.Y < 0.6f && MathF.Abs(p.X) < half && p.Y > best)
            {
                best = p.Y;
                at = p;
            }
        }

        C_Help.f_Swipe(at - new Vector2(HintReach, 0), at + new Vector2(HintReach, 0));
        return true;
    }

    private static int f_Chosen() => (int)(C_CharacterController._get?.e_character ?? E_Character.Zaza);
}
