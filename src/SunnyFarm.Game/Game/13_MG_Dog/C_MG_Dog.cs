using System.Collections;
using System.Numerics;
using SunnyFarm.Engine;

namespace SunnyFarm.Game.Levels.Dog;

/// <summary>
/// The dog herding game of the fair: one of three dogs and one of two herds (sheep or geese) on a meadow with a
/// pen. The child drags the dog; the animals run from it, and those that come close to the pen walk in. Twelve in
/// the pen win the game: the podium shows the dog in front.
/// </summary>
public sealed class C_MG_Dog : A_Level
{
    /// <summary>Animals to bring into the pen.</summary>
    public const int Herd = 12;

    /// <summary>The sorting order the lowest-drawn figure of the meadow starts at (the others are layered above it).</summary>
    public const int OrderFigures = 100;

    private static readonly Comparison<C_OrderLeyer> HigherFirst = (p, q) => q.Transform.LocalPosition.Y.CompareTo(p.Transform.LocalPosition.Y);

    public A_ActivObj a_arrow = null!;

    /// <summary>The count as pictures: a head for every animal to bring in, filled in as they are penned.</summary>
    public C_PenTally? c_tally;
    public C_DogWork[] c_dog = [];

    /// <summary>The hint hand for a child who waits: the dog dragged towards the animal nearest the pen.</summary>
    public C_IdleHint? c_idleHint;

    /// <summary>The shown figures of the frame, kept between frames.</summary>
    private readonly List<C_OrderLeyer> m_shown = [];

    public static A_Level Build(Transform parent) => DogScene.Build(parent);

    public override A_Level f_Activ()
    {
        c_idleHint ??= C_IdleHint.f_Watch(this, f_IdleHint);
        a_arrow.f_Init();
        c_tally?.f_Hide();
        foreach (var d in c_dog)
        {
            d.f_Init();
        }

        return base.f_Activ();
    }

    public override IEnumerator IEActiv()
    {
        C_Sound._get?.f_SetBG(Random.Range(MusicId.FairTune, MusicId.FairTuneEnd), false);
        C_Sound._get?.f_SetVoice(VoiceId.DogBringsTheAnimalsIn);
        m_idStep = 0;
        f_SetOrder();
        var a = Random.Range(0, c_dog.Length);
        if (c_dog.Length > 0)
        {
            c_dog[a].f_Activ(true);
            f_ShowTally(c_dog[a].m_idAnimals);
        }

        if (C_MG_Final._get is { } final)
        {
            final.m_idlevels = C_MG_Final.f_GetSet(E_Levels.dog);
            final.m_idCharacter = a;
        }

        yield return new WaitForSeconds(1);
        a_arrow.f_Activ(true);
        C_UI.f_ActivButton(E_Button.backFair, true);
        C_TouchController.f_DoneTouch(true);
    }

    /// <summary>One more animal in the pen; the twelfth wins.</summary>
    public override void f_Clik()
    {
        if (!f_IsUsed() || m_idStep >= Herd)
        {
            return;
        }

        m_idStep++;
        C_Score._get?.f_AddCount();
        c_tally?.f_Add();
        if (m_idStep < Herd)
        {
            return;
        }

        var winner = 0;
        for (var i = 0; i < c_dog.Length; i++)
        {
            if (c_dog[i].GameObject.ActiveSelf)
            {
                c_dog[i].f_Happy();
                winner = i;
            }
        }

        C_Sound._get?.f_SetVoice(Random.Range(VoiceId.PraiseGreatJob, VoiceId.PraiseFantastic + 1));
        a_arrow.f_Activ(false);
        C_MG_Final.f_ShowPodium(E_Levels.dog, winner);
    }

    /// <summary>The heads of the herd in play take the counter's place (the counter keeps counting, unseen).</summary>
    private void f_ShowTally(int _herd)
    {
        if (c_tally is null)
        {
            return;
        }

        c_tally.f_Show(_herd);
        if (C_Score._get is { } score)
        {
            score.StopCoroutine(nameof(A_ActivObj.IEActiv));
            score.GameObject.SetActive(false);
        }
    }

    /// <summary>Asks the hint hand to drag the dog to the animal nearest the pen; false while no dog waits.</summary>
    public bool f_IdleHint()
    {
        var dog = Array.Find(c_dog, d => d.GameObject.ActiveSelf && d.mc_collider.Enabled);
        if (dog is null || m_idStep >= Herd)
        {
            return false;
        }

        C_AnimalsDog? nearest = null;
        var best = float.MaxValue;
        foreach (var a in dog.f_Herd())
        {
            var d = Vector2.Distance(a.Transform.Position.XY(), a.mt_target.Position.XY());
            if (a.GameObject.ActiveSelf && !a.m_work && d < best)
            {
                nearest = a;
                best = d;
            }
        }

        if (nearest is null)
        {
            return false;
        }

        C_Help.f_Help(new S_HelpDirection(dog.Transform, 0, nearest.Transform, 0));
        return true;
    }

    protected override void Update()
    {
        if (Array.Find(c_dog, d => d.GameObject.ActiveSelf) is { } dog && dog.m_idAnimals >= 0 && dog.m_idAnimals < dog.c_animals.Length)
        {
            dog.c_animals[dog.m_idAnimals].f_Spread(dog.Transform, Time.DeltaTime);
        }

        f_SetOrderCheck();
    }

    /// <summary>Whatever stands lower on the meadow is drawn in front: the figures are layered by their height every frame.</summary>
    public void f_SetOrderCheck()
    {
        var shown = m_shown;
        shown.Clear();
        foreach (var o in c_order)
        {
            if (o.GameObject.ActiveSelf)
            {
                shown.Add(o);
            }
        }

        if (shown.Count == 0)
        {
            return;
        }

        shown.Sort(HigherFirst);

        // The back-most starts the layers again each frame, so that the orders stay in their band.
        shown[0].f_SetOrderY(OrderFigures);
        for (var i = 1; i < shown.Count; i++)
        {
            shown[i].f_SetOrderY(shown[i - 1].f_GetMaxOrder() + 1);
        }
    }
}
