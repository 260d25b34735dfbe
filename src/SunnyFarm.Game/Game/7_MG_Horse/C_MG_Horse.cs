using System.Collections;
using System.Numerics;
using SunnyFarm.Engine;

namespace SunnyFarm.Game.Levels.Horse;

/// <summary>
/// The stable: three sad horses pace in their stalls; the guide tells the child, line by line, to cheer them up,
/// feed and water them and clean up after them. Then one horse comes close for one of three kinds of care: a new
/// horseshoe on a close-up of its own, a splinter with a picture puzzle in the scanner and a bandage, or medicine,
/// a vitamin pill and the toy scanner. It comes back covered in leaves and mud; the leaves go into the bin, the
/// sponge, the shower and the towel clean it, and the happy horse starts the celebration.
/// </summary>
public sealed class C_MG_Horse : A_Level
{
    /// <summary>The close-up variants: the horseshoe frame, the splinter chain and the medicine chain (also their tools' numbers).</summary>
    public const int VariantShoe = 3;
    public const int VariantSplinter = 4;
    public const int VariantMedicine = 5;

    /// <summary>The tool numbers of the level.</summary>
    public const int ToolFood = 0;
    public const int ToolWater = 1;
    public const int ToolDung = 2;
    public const int ToolSponge = 6;
    public const int ToolShower = 7;
    public const int ToolTowel = 8;
    public const int ToolSyringe = 9;
    public const int ToolPill = 10;
    public const int ToolTweezers = 11;
    public const int ToolBandage = 12;
    public const int ToolCount = 13;

    /// <summary>What the pill tells <see cref="f_Clik(int)"/> when it is eaten: no wish, passed over (its <c>f_Clik()</c> after it moves the step on).</summary>
    public const int ReportPill = 50;

    /// <summary>A number beyond the tools: the guide's listener shows nothing.</summary>
    public const int NoTool = 100;

    /// <summary>The steps of a visit: the yard's chores, the close-up, and the cleaning after it.</summary>
    public const int StepCheer = 0;
    public const int StepFood = 1;
    public const int StepWater = 2;
    public const int StepCleaning = 3;
    public const int StepCloseUp = 4;

    /// <summary>The last tool of the close-up (the horseshoe frame, or the scanner of either chain) is in use.</summary>
    public const int StepCareEnd = 5;
    public const int StepLeaves = 6;
    public const int StepSponge = 7;
    public const int StepShower = 8;
    public const int StepTowel = 9;

    /// <summary>The medicine chain's syringe and pill, and the splinter chain's tweezers, scanner and bandage.</summary>
    public const int StepSyringe = 10;
    public const int StepPill = 11;
    public const int StepTweezers = 12;
    public const int StepSplinterScan = 13;
    public const int StepBandage = 14;

    /// <summary>What the guide's listener <see cref="f_WaitStart"/> is told after the greeting.</summary>
    public const int HeardGreeting = 0;

    public C_Horse[] c_horse = [];
    public C_MuveObj?[] c_instrument = new C_MuveObj?[ToolCount];
    public GameObject?[] mg_bg = new GameObject?[2];
    public C_MuudHorseController? c_muud;
    public Transform mt_charactersParent = null!;
    public C_CharactersGame[] c_characters = [];
    public int m_randomHistory;
    public Transform mt_instrument = null!;

    /// <summary>The spots of each close-up variant on horse 0, shown only while that variant is played (index: variant − 3).</summary>
    public GameObject?[] mg_variantSpots = new GameObject?[3];

    /// <summary>The dung is started at most once per visit.</summary>
    public bool m_poo;

    public static A_Level Build(Transform parent) => HorseScene.Build(parent);

    public override void f_Init()
    {
        var guide = f_PlaceGuides(mt_charactersParent, c_characters, HorseScene.GuideNearest);
        HorseScene.f_PlaceHorses(c_horse, f_LeftEdge(), guide);
        foreach (var horse in c_horse)
        {
            horse.f_Activ(false);
        }

        f_PlaceTools(mt_instrument);
        c_muud?.f_Init();
        base.f_Init();
    }

    public override A_Level f_Activ()
    {
        m_poo = false;
        return base.f_Activ();
    }

    /// <summary>A close-up variant drawn at random.</summary>
    public override void f_SetRandom() => m_randomHistory = Random.Range(VariantShoe, VariantMedicine + 1);

    /// <summary>The variant after <paramref name="_variant"/> in the cycle 3 → 4 → 5 → 3 (any other number goes to 3).</summary>
    public static int f_NextVariant(int _variant) => _variant is VariantShoe or VariantSplinter ? _variant + 1 : VariantShoe;

    public override IEnumerator IEActiv()
    {
        C_Sound._get?.f_SetBG(Random.Range(MusicId.WorkOnTheFarm, MusicId.WorkOnTheFarmEnd), false);
        if (m_randomHistory == 0)
        {
            f_SetRandom();
        }

        f_SetBG(true);
        m_randomHistory = f_NextVariant(m_randomHistory);
        foreach (var tool in c_instrument)
        {
            tool?.f_Init();
        }

        f_ShowVariantSpots(0);
        foreach (var horse in c_horse)
        {
            horse.f_Activ(true);
        }

        f_Guide(c_characters, VoiceId.WelcomeToTheStable, HeardGreeting, f_WaitStart);
        f_SetOrder();
        yield return new WaitForSeconds(0.1f);
        C_UI.f_ActivButton(E_Button.backMap, true);
    }

    /// <summary>The guide's listener after the greeting: a tap hint on a horse, touch on, and the line that asks for comfort.</summary>
    public void f_WaitStart(int _t)
    {
        if (!f_Live())
        {
            return;
        }

        if (c_horse.Length > 0)
        {
            C_Help.f_Help(new S_HelpClik(c_horse[Random.Range(0, c_horse.Length)].Transform, 0.2f));
        }

        C_TouchController.f_DoneTouch(true);
        f_Guide(c_characters, VoiceId.TapTheSadAnimals, FarmHerd.WishTap, f_Clik);
    }

    /// <summary>The stable (true), or the horseshoe's close-up background in its place (false).</summary>
    public void f_SetBG(bool _start)
    {
        mg_bg[0]?.SetActive(_start);
        mg_bg[1]?.SetActive(!_start);
    }

    public override void f_ActivInstrument(int _idInstrument)
    {
        if (!f_Live() || _idInstrument < 0 || _idInstrument > 50 || _idInstrument >= c_instrument.Length)
        {
            return;
        }

        c_instrument[_idInstrument]?.f_Activ(true);
    }

    public override void f_Clik(int _step)
    {
        if (!f_Live())
        {
            return;
        }

        switch (_step)
        {
            case FarmHerd.WishTap:
                f_AfterCheer();
                break;
            case FarmHerd.WishFood:
            case FarmHerd.WishWater:
                f_ActivBubbleCow(_step);
                break;
        }
    }

    /// <summary>Every bubble hides; one horse, chosen at random, whose wish <paramref name="_id"/> is still open shows it.</summary>
    public void f_ActivBubbleCow(int _id) => FarmHerd.f_ActivBubble(c_horse, _id);

    /// <summary>A horse was tapped: while one is still sad it asks for a tap; once none is, the carrots come.</summary>
    private void f_AfterCheer()
    {
        if (!FarmHerd.f_CheerUp(c_horse))
        {
            m_idStep = StepCheer;
            return;
        }

        f_NextTool(c_characters, VoiceId.GiveEachTheFoodItWants, ToolFood, StepFood);
        f_Clik(FarmHerd.WishFood);
    }

    public override void f_Clik()
    {
        if (!f_Live())
        {
            return;
        }

        switch (m_idStep)
        {
            case StepFood:
                f_NextTool(c_characters, VoiceId.GiveThemWater, ToolWater, StepWater);
                f_Clik(FarmHerd.WishWater);
                break;
            case StepWater:
                f_StartOnce(ref m_poo, nameof(IEPoo), IEPoo());
                break;
            case StepCleaning:
                f_AfterCleaning();
                break;
            case StepCareEnd:
                f_AfterCare();
                break;
            case StepLeaves:
                f_NextTool(c_characters, VoiceId.ScrubTheHorse, ToolSponge, StepSponge);
                break;
            case StepSponge:
                f_NextTool(c_characters, VoiceId.RinseWithTheShower, ToolShower, StepShower);
                break;
            case StepShower:
                f_NextTool(c_characters, VoiceId.DryTheHorseWithTheTowel, ToolTowel, StepTowel);
                break;
            case StepTowel:
                f_AfterTowel();
                break;
            case StepSyringe:
                f_NextTool(c_characters, VoiceId.GiveTheHorseAPill, ToolPill, StepPill);
                break;
            case StepPill:
                f_NextTool(c_characters, VoiceId.LookWithTheScanner, m_randomHistory, StepCareEnd);
                break;
            case StepTweezers:
                f_NextTool(c_characters, VoiceId.LookWithTheScanner, m_randomHistory, StepSplinterScan);
                break;
            case StepSplinterScan:
                f_NextTool(c_characters, VoiceId.BandageTheSoreLeg, ToolBandage, StepBandage);
                break;
            case StepBandage:
                m_idStep = StepCareEnd;
                f_Clik();
                break;
        }
    }

    /// <summary>The stable is clean: the horses go out, and horse 0 comes close for its care.</summary>
    private void f_AfterCleaning()
    {
        foreach (var horse in c_horse)
        {
            horse.f_MuveCow(false);
        }

        StartCoroutine(nameof(IEWaitScale), IEWaitScale());
        m_idStep = StepCloseUp;
    }

    /// <summary>The close-up care is over: back in the stable, the horse is covered in leaves and mud, and the leaves go first.</summary>
    private void f_AfterCare()
    {
        f_SetBG(true);
        C_TouchController.f_DoneTouch(true);
        if (c_horse.Length > 0)
        {
            c_horse[0].f_ActivCollider(false);
        }

        f_Guide(c_characters, VoiceId.LeavesIntoTheBin, NoTool, f_ActivInstrument);
        c_muud?.f_ActivMuud();
        m_idStep = StepLeaves;
    }

    /// <summary>The horse is dry: it is happy, and the celebration starts.</summary>
    private void f_AfterTowel()
    {
        C_Final._get?.f_Activ();
        if (c_horse.Length > 0)
        {
            c_horse[0].f_Happy();
        }
    }

    public override void f_DoneScale()
    {
        if (f_Live())
        {
            StartCoroutine(nameof(IEWaitDoneScale), IEWaitDoneScale());
        }
    }

    /// <summary>The horses drop their dung one after another; then the cleaning tool comes.</summary>
    public IEnumerator IEPoo()
    {
        yield return FarmHerd.IEPoo(c_horse, 3);
        f_NextTool(c_characters, VoiceId.CleanUpTheMess, ToolDung, StepCleaning);
    }

    /// <summary>The horses have left; the view zooms in and horse 0 comes close.</summary>
    public IEnumerator IEWaitScale()
    {
        yield return new WaitForSeconds(2);
        f_SetScale(1.5f, Vector2.Zero);
        yield return new WaitForSeconds(2);
        if (c_horse.Length > 0)
        {
            c_horse[0].f_MuveCow(true);
        }
    }

    /// <summary>Horse 0 has reached the middle: the close-up of this visit's variant begins.</summary>
    public IEnumerator IEWaitDoneScale()
    {
        yield return new WaitForSeconds(2);
        if (m_idStep != StepCloseUp)
        {
            yield break;
        }

        switch (m_randomHistory)
        {
            case VariantShoe:
                if (C_Fader._get is { } fader)
                {
                    fader.f_Show(f_DoneFader);
                }
                else
                {
                    f_DoneFader();
                }

                break;
            case VariantSplinter:
                StartCoroutine(nameof(IEWaitHorse), IEWaitHorse());
                break;
            case VariantMedicine:
                f_ShowVariantSpots(VariantMedicine);
                f_NextTool(c_characters, VoiceId.FeverGiveTheSyringe, ToolSyringe, StepSyringe);
                break;
        }
    }

    /// <summary>Horse 0 limps on its sore leg; the guide asks for the tweezers.</summary>
    public IEnumerator IEWaitHorse()
    {
        yield return new WaitForSeconds(1);
        if (c_horse.Length > 0)
        {
            c_horse[0].f_SetAnimation(E_Animation.Work);
        }

        f_ShowVariantSpots(VariantSplinter);
        yield return new WaitForSeconds(1);
        f_NextTool(c_characters, VoiceId.PullOutTheSplinter, ToolTweezers, StepTweezers);
    }

    /// <summary>At black: the guide goes, the close-up background replaces the stable and the horseshoe frame comes.</summary>
    public void f_DoneFader()
    {
        if (!f_Live() || m_idStep != StepCloseUp)
        {
            return;
        }

        foreach (var c in c_characters)
        {
            c.f_Init();
        }

        f_SetBG(false);
        c_instrument[VariantShoe]?.f_Activ(true);
        m_idStep = StepCareEnd;
    }

    /// <summary>Shows the spots of one close-up variant on horse 0 and hides the others' (0: none).</summary>
    public void f_ShowVariantSpots(int _variant)
    {
        for (var i = 0; i < mg_variantSpots.Length; i++)
        {
            mg_variantSpots[i]?.SetActive(i + VariantShoe == _variant);
        }
    }
}
