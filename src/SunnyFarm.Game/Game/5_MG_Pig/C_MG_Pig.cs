using System.Collections;
using System.Numerics;
using SunnyFarm.Engine;

namespace SunnyFarm.Game.Levels.Pig;

/// <summary>
/// The pig sty: three sad pigs who cheer up in the mud, a tap sending each to the nearest puddle to jump in. Then
/// the guide leads through food, water and dung, the sponge, the shower and the towel, and one pig comes close
/// with one of three troubles, a new one each visit: a tick (the magnifier, the spray, the tweezers and the jar,
/// the iodine), burrs and leaves in its bristles (the bin, the tweezers, the plasters), or a tummy ache (a pill, a
/// spoonful of medicine, the scanner). The last tool done makes the pig cheer and starts the celebration.
/// </summary>
public sealed class C_MG_Pig : A_Level
{
    /// <summary>The close-up variants, in the order the visits take them.</summary>
    public const int VariantFirst = 3;
    public const int VariantLast = 5;

    /// <summary>The variants: 3 the tick, 4 the burrs, 5 the pill, the medicine and the scanner.</summary>
    public const int VariantTick = 3;
    public const int VariantBurrs = 4;
    public const int VariantTummy = 5;

    /// <summary>The instrument numbers (3, 4 and 5 are the first tools of the variants of those numbers).</summary>
    public const int ToolFood = 0;
    public const int ToolWater = 1;
    public const int ToolDung = 2;
    public const int ToolPill = 5;
    public const int ToolSpoon = 6;
    public const int ToolScaner = 7;
    public const int ToolSponge = 8;
    public const int ToolShower = 9;
    public const int ToolTowel = 10;

    /// <summary>Numbers the guide hands back to say the variant's second line first.</summary>
    public const int LineMagnifier = 100;
    public const int LineLeaves = 101;

    /// <summary>The reports of the tummy variant's pill (10) and medicine (11).</summary>
    public const int ReportPill = 10;
    public const int ReportSpoon = 11;

    /// <summary>The steps of a visit, in the order they are played.</summary>
    public const int StepCheer = 0;
    public const int StepFood = 1;
    public const int StepWater = 2;
    public const int StepCleaning = 3;
    public const int StepSponge = 4;
    public const int StepShower = 5;
    public const int StepTowel = 6;

    /// <summary>The last tool of the close-up is in use: its report ends the game.</summary>
    public const int StepCloseUpEnd = 7;

    /// <summary>The tummy variant's spoonful of medicine, and its scanner after it.</summary>
    public const int StepSpoon = 20;
    public const int StepTummyScan = 21;

    public C_Pig[] c_pig = [];
    public C_MuveObj?[] c_instrument = new C_MuveObj?[11];
    public Transform mt_charactersParent = null!;
    public C_CharactersGame[] c_characters = [];
    public Transform mt_instrument = null!;
    public int m_randomHistory;

    /// <summary>The lowest sorting order of each pig's pictures in the pen, and that of the pig in the middle.</summary>
    public int[] m_orderPig = [];
    public int m_orderFront;

    /// <summary>The dung is started at most once per visit, and the game ends once.</summary>
    public bool m_poo;
    public bool m_end;

    // The pig cared for is drawn above the celebration's dimming: the party is for it.
    private readonly RendererLift _celebrated = new();

    public static A_Level Build(Transform parent) => PigScene.Build(parent);

    public override void f_Init()
    {
        var guide = f_PlaceGuides(mt_charactersParent, c_characters, PigScene.GuideNearest);
        PigScene.f_PlacePigs(c_pig, f_LeftEdge(), guide);
        if (c_pig.Length > 0)
        {
            _celebrated.f_Lift(c_pig[0].GameObject, false);
        }

        for (var i = 0; i < c_pig.Length; i++)
        {
            c_pig[i].f_Activ(false);
            f_Front(i, false);
        }

        f_PlaceTools(mt_instrument);
        base.f_Init();
    }

    public override void f_SetRandom() => m_randomHistory = Random.Range(VariantFirst, VariantLast + 1);

    /// <summary>The variant after <paramref name="_variant"/> in the cycle 3 → 4 → 5 → 3.</summary>
    public static int f_NextVariant(int _variant) =>
        _variant < VariantFirst || _variant >= VariantLast ? VariantFirst : _variant + 1;

    public override A_Level f_Activ()
    {
        m_poo = false;
        m_end = false;
        return base.f_Activ();
    }

    public override IEnumerator IEActiv()
    {
        C_Sound._get?.f_SetBG(Random.Range(MusicId.WorkOnTheFarm, MusicId.WorkOnTheFarmEnd), false);
        if (m_randomHistory == 0)
        {
            f_SetRandom();
        }

        m_randomHistory = f_NextVariant(m_randomHistory);

        // The tools come back to the pigs first, then the pigs are put back among the others in the pen.
        foreach (var tool in c_instrument)
        {
            tool?.f_Init();
        }

        for (var i = 0; i < c_pig.Length; i++)
        {
            f_Front(i, false);
            c_pig[i].f_Activ(true);
        }

        f_Guide(VoiceId.TapTheSadPiggies, FarmHerd.WishTap, f_Clik);
        f_SetOrder();
        yield return new WaitForSeconds(0.1f);
        C_UI.f_ActivButton(E_Button.backMap, true);
        C_TouchController.f_DoneTouch(true);
        m_idStep = StepCheer;
        if (c_pig.Length > 0)
        {
            C_Help.f_Help(new S_HelpClik(c_pig[Random.Range(0, c_pig.Length)].Transform, 0.2f));
        }
    }

    /// <summary>Shows a tool; the two numbers of the variants' second lines say the line first.</summary>
    public override void f_ActivInstrument(int _idInstrument)
    {
        if (!f_Live())
        {
            return;
        }

        switch (_idInstrument)
        {
            case LineMagnifier:
                f_Guide(VoiceId.FindItWithTheMagnifier, VariantTick, f_ActivInstrument);
                break;
            case LineLeaves:
                f_Guide(VoiceId.LeavesIntoTheBin, VariantBurrs, f_ActivInstrument);
                break;
            case >= VariantFirst and <= VariantLast when !f_PigInPlace():
                // With no voice the lines take no time: the close-up's first tool waits for the pig to stand in the
                // middle (its leaves and burrs ride on it, and a leaf held while it walks off would be lost with it).
                StopCoroutine(nameof(IEWaitPigInPlace));
                StartCoroutine(nameof(IEWaitPigInPlace), IEWaitPigInPlace(_idInstrument));
                break;
            default:
                if (_idInstrument >= 0 && _idInstrument < c_instrument.Length)
                {
                    c_instrument[_idInstrument]?.f_Activ(true);
                }

                break;
        }
    }

    /// <summary>Pig 0 stands in the middle for its close-up: it has walked off, come back and stopped.</summary>
    public bool f_PigInPlace() =>
        c_pig.Length == 0
        || (!IsCoroutineRunning(nameof(IEWaitSacale)) && c_pig[0].GameObject.ActiveSelf
            && !c_pig[0].IsCoroutineRunning(nameof(A_FarmAnimal.IEMuveCowCentr)));

    /// <summary>Shows the close-up's first tool once the pig stands in the middle.</summary>
    public IEnumerator IEWaitPigInPlace(int _idInstrument)
    {
        while (!f_PigInPlace())
        {
            yield return null;
        }

        f_ActivInstrument(_idInstrument);
    }

    /// <summary>A pig cheered up; the food or the water served a pig; the pill or the medicine is taken.</summary>
    public override void f_Clik(int _step)
    {
        if (!f_Live())
        {
            return;
        }

        switch (_step)
        {
            case FarmHerd.WishTap:
                if (!FarmHerd.f_CheerUp(c_pig))
                {
                    m_idStep = StepCheer;
                    break;
                }

                m_idStep = StepFood;
                f_Guide(VoiceId.GiveEachTheFoodItWants, ToolFood, f_ActivInstrument);
                f_Clik(FarmHerd.WishFood);
                break;
            case FarmHerd.WishFood:
            case FarmHerd.WishWater:
                f_ActivBubblePig(_step);
                break;
            case ReportPill:
                f_Next(VoiceId.SpoonfulOfMedicine, ToolSpoon, StepSpoon);
                break;
            case ReportSpoon:
                f_Next(VoiceId.LookWithTheScanner, ToolScaner, StepTummyScan);
                break;
        }
    }

    /// <summary>The bubble of one pig, chosen at random, whose wish <paramref name="_id"/> is still open.</summary>
    public void f_ActivBubblePig(int _id) => FarmHerd.f_ActivBubble(c_pig, _id);

    /// <summary>The child finished a step: the next one comes (one method per step, in the order they are played).</summary>
    public override void f_Clik()
    {
        if (!f_Live())
        {
            return;
        }

        switch (m_idStep)
        {
            case StepFood:
                f_AfterFood();
                break;
            case StepWater:
                f_AfterWater();
                break;
            case StepCleaning:
                f_AfterCleaning();
                break;
            case StepSponge:
                f_AfterSponge();
                break;
            case StepShower:
                f_AfterShower();
                break;
            case StepTowel:
                f_AfterTowel();
                break;
            case StepCloseUpEnd:
                f_AfterCloseUp();
                break;
            case StepTummyScan:
                // The medicine is taken: the scanner's report ends the game.
                m_idStep = StepCloseUpEnd;
                break;
        }
    }

    /// <summary>The pigs have eaten: the water comes, and a pig asks for it.</summary>
    private void f_AfterFood()
    {
        f_Guide(VoiceId.GiveThemWater, ToolWater, f_ActivInstrument);
        f_Clik(FarmHerd.WishWater);
        m_idStep = StepWater;
    }

    /// <summary>The pigs have drunk: they drop their dung, once however often the water reports.</summary>
    private void f_AfterWater() => f_StartOnce(ref m_poo, nameof(IEPoo), IEPoo());

    /// <summary>The sty is clean: the pigs go back to their places, and the sponge comes.</summary>
    private void f_AfterCleaning()
    {
        foreach (var pig in c_pig)
        {
            pig.f_StopPig();
        }

        f_Next(VoiceId.ScrubWithTheSponge, ToolSponge, StepSponge);
    }

    /// <summary>The pigs are lathered: the shower comes.</summary>
    private void f_AfterSponge() => f_Next(VoiceId.RinseWithTheShower, ToolShower, StepShower);

    /// <summary>The pigs are rinsed: the towel comes.</summary>
    private void f_AfterShower() => f_Next(VoiceId.DryThePiggiesWithTheTowel, ToolTowel, StepTowel);

    /// <summary>The pigs are dry: they go out, and pig 0 comes to the middle with its trouble.</summary>
    private void f_AfterTowel()
    {
        if (IsCoroutineRunning(nameof(IEWaitSacale)))
        {
            return;
        }

        foreach (var pig in c_pig)
        {
            pig.f_MuvePig(false);
        }

        StartCoroutine(nameof(IEWaitSacale), IEWaitSacale());
    }

    /// <summary>The last tool of the close-up is done: the pig cheers and the celebration starts, once whichever report comes last.</summary>
    private void f_AfterCloseUp()
    {
        if (m_end)
        {
            return;
        }

        m_end = true;
        if (c_pig.Length > 0)
        {
            c_pig[0].f_SetAnimation(E_Animation.Happy);
            _celebrated.f_Lift(c_pig[0].GameObject, true);
        }

        C_Final._get?.f_Activ();
    }

    public override void f_DoneScale()
    {
        if (f_Live() && m_idStep == StepTowel)
        {
            StartCoroutine(nameof(IEWaitDoneScale), IEWaitDoneScale());
        }
    }

    /// <summary>The pigs drop their dung one after another; then the cleaning tool comes.</summary>
    public IEnumerator IEPoo()
    {
        yield return FarmHerd.IEPoo(c_pig, 1);
        f_Next(VoiceId.CleanUpTheMess, ToolDung, StepCleaning);
    }

    /// <summary>The pigs have left; the view zooms in and pig 0 comes to the middle.</summary>
    public IEnumerator IEWaitSacale()
    {
        yield return new WaitForSeconds(2);
        f_SetScale(1.5f, Vector2.Zero);
        yield return new WaitForSeconds(2);
        if (c_pig.Length > 0)
        {
            f_Front(0, true);
            c_pig[0].f_MuvePig(true);
        }
    }

    /// <summary>The zoom has ended: the guide tells what is wrong with the pig, and its first tool comes.</summary>
    public IEnumerator IEWaitDoneScale()
    {
        yield return new WaitForSeconds(m_randomHistory == VariantBurrs ? 0 : 4);
        switch (m_randomHistory)
        {
            case VariantTummy:
                f_Guide(VoiceId.GiveThePiggyAPill, ToolPill, f_ActivInstrument);
                break;
            case VariantBurrs:
                f_Guide(VoiceId.PiggyInPricklyBushes, LineLeaves, f_ActivInstrument);
                break;
            default:
                f_Guide(VoiceId.SomethingBitesThePiggy, LineMagnifier, f_ActivInstrument);
                break;
        }
    }

    /// <summary>Pig <paramref name="_id"/>'s pictures in front of the guide (true) or back among the others in the pen.</summary>
    private void f_Front(int _id, bool _front)
    {
        if (_id < m_orderPig.Length)
        {
            CareSpotKit.Lift(c_pig[_id], _front ? m_orderFront : m_orderPig[_id]);
        }
    }

    private void f_Guide(int _voice, int _instrument, C_CharactersGame.f_ListenerDone _listener) =>
        f_Guide(c_characters, _voice, _instrument, _listener);

    private void f_Next(int _voice, int _tool, int _step) => f_NextTool(c_characters, _voice, _tool, _step);
}
