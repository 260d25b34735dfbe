using System.Collections;
using System.Numerics;
using SunnyFarm.Engine;

namespace SunnyFarm.Game.Levels.Cow;

/// <summary>
/// The cow barn: three sad cows pace in their pen; the guide tells the child, line by line, to cheer them up,
/// feed and water them, clean up after them, care for one cow up close, wash off the mud they bring back, and
/// milk all three. The three bottles of milk go into the basket, whose last bottle starts the celebration.
/// </summary>
public sealed class C_MG_Cow : A_Level
{
    /// <summary>The care variants played, in the order they are visited.</summary>
    /// <remarks>
    /// The germs (scanner and germ window, <see cref="VoiceId.LookWithTheScanner"/>), the fleas (magnifier, flea jar
    /// and plaster on the bites, <see cref="VoiceId.ItchyLookWithTheMagnifier"/>) and the tummy (scanner and toy
    /// scanner, <see cref="VoiceId.TummyCheckWithTheScanner"/>). A variant's number is its tool's index in
    /// <see cref="c_instrument"/>. A variant left out of this list is never drawn; with none listed the variant stage
    /// is passed over and the cows go home straight after the pill.
    /// </remarks>
    public static readonly int[] m_variants =
    [
        VariantGerms,
        VariantFleas,
        VariantTummy,
    ];

    /// <summary>The three cows are milked in turn, 0 to 2.</summary>
    private const int LastMilked = 2;

    /// <summary>The care variants: germs in the scanner, fleas under the magnifier, the toy in the tummy (also their tools' numbers).</summary>
    public const int VariantGerms = 5;
    public const int VariantFleas = 6;
    public const int VariantTummy = 7;
    public const int VariantFirst = VariantGerms;
    public const int VariantLast = VariantTummy;

    /// <summary>The tool numbers of the barn.</summary>
    public const int ToolHay = 0;
    public const int ToolWater = 1;
    public const int ToolBroom = 2;
    public const int ToolSyringe = 3;
    public const int ToolPill = 4;
    public const int ToolScaner = VariantGerms;
    public const int ToolLupa = VariantFleas;
    public const int ToolToyScaner = VariantTummy;
    public const int ToolSponge = 8;
    public const int ToolShower = 9;
    public const int ToolTowel = 10;
    public const int ToolMilker = 11;
    public const int ToolCount = 12;

    /// <summary>What the pill tells <see cref="f_Clik(int)"/> when it is eaten: no wish, passed over (its <c>f_Clik()</c> after it moves the step on).</summary>
    public const int ReportPill = 50;

    /// <summary>The steps of a visit, in the order they are played: each is the tool the child is given (or the wait) until it reports.</summary>
    public const int StepCheer = 0;
    public const int StepHay = 1;
    public const int StepWater = 2;
    public const int StepCleaning = 3;
    public const int StepSyringe = 4;
    public const int StepPill = 5;
    public const int StepVariant = 6;
    public const int StepSponge = 7;
    public const int StepShower = 8;
    public const int StepTowel = 9;
    public const int StepToMilking = 10;

    /// <summary>Cow 0 is milked in this step, cow 1 in the next, cow 2 in the one after.</summary>
    public const int StepMilking = 11;

    /// <summary>What the guide's listener <see cref="f_WaitStart"/> is told: the greeting is over, or the close-up's first line.</summary>
    public const int HeardGreeting = 0;
    public const int HeardUnwell = ToolSyringe;

    public C_Cow[] c_cow = [];

    /// <summary>The twelve tools, each at its number (<see cref="ToolHay"/> … <see cref="ToolMilker"/>).</summary>
    public C_MuveObj?[] c_instrument = new C_MuveObj?[ToolCount];
    public C_Target[] c_ranka = [];
    public Transform mt_charactersParent = null!;
    public C_CharactersGame[] c_characters = [];
    public Transform mt_instrument = null!;
    public int m_randomHistory;

    /// <summary>The dung is started at most once per visit.</summary>
    public bool m_poo;

    public static A_Level Build(Transform parent) => CowScene.Build(parent);

    public override void f_Init()
    {
        var guide = f_PlaceGuides(mt_charactersParent, c_characters, CowScene.GuideNearest);
        CowScene.f_PlaceCows(c_cow, f_LeftEdge(), guide);
        foreach (var cow in c_cow)
        {
            cow.f_Activ(false);
        }

        f_PlaceTools(mt_instrument);

        foreach (var tool in c_instrument)
        {
            tool?.f_Init();
        }

        base.f_Init();
    }

    public override IEnumerator IEActiv()
    {
        C_Sound._get?.f_SetBG(Random.Range(MusicId.WorkOnTheFarm, MusicId.WorkOnTheFarmEnd), false);
        if (m_randomHistory == 0)
        {
            f_SetRandom();
        }

        m_randomHistory = f_NextVariant(m_randomHistory, m_variants);

        // The cows are sad and pacing before the guide speaks: with the voice off the guide's lines end at once,
        // and the comforting stage must find them sad.
        foreach (var cow in c_cow)
        {
            cow.f_Activ(true);
        }

        f_SetOrder();
        f_Guide(VoiceId.WelcomeToTheCowBarn, HeardGreeting, f_WaitStart);
        yield return new WaitForSeconds(0.1f);
        C_UI.f_ActivButton(E_Button.backMap, true);
    }

    /// <summary>A variant drawn among those in the game (0 when none is).</summary>
    public override void f_SetRandom() =>
        m_randomHistory = m_variants.Length == 0 ? 0 : m_variants[Random.Range(0, m_variants.Length)];

    /// <summary>The variant after <paramref name="_variant"/> in the cycle 5 → 6 → 7 → 5, among <paramref name="_variants"/> (0 when none).</summary>
    public static int f_NextVariant(int _variant, int[] _variants)
    {
        var count = VariantLast - VariantFirst + 1;
        var from = Math.Clamp(_variant, VariantFirst - 1, VariantLast) - VariantFirst;
        for (var k = 1; k <= count; k++)
        {
            var next = VariantFirst + (((from + k) % count) + count) % count;
            if (Array.IndexOf(_variants, next) >= 0)
            {
                return next;
            }
        }

        return 0;
    }

    public override void f_ActivInstrument(int _idInstrument)
    {
        if (!f_Live() || _idInstrument < 0 || _idInstrument >= c_instrument.Length)
        {
            return;
        }

        c_instrument[_idInstrument]?.f_Activ(true);
    }

    /// <summary>The guide's listener after the greeting and after the first close-up line.</summary>
    public void f_WaitStart(int _t)
    {
        if (!f_Live())
        {
            return;
        }

        switch (_t)
        {
            case HeardGreeting:
                f_Guide(VoiceId.TapTheSadAnimals, FarmHerd.WishTap, f_Clik);
                if (c_cow.Length > 0)
                {
                    C_Help.f_Help(new S_HelpClik(c_cow[Random.Range(0, c_cow.Length)].Transform, 0.2f));
                }

                break;
            case HeardUnwell:
                f_Guide(VoiceId.HoldTheSyringe, ToolSyringe, f_ActivInstrument);
                break;
        }
    }

    public override void f_Clik(int _step)
    {
        if (!f_Live())
        {
            return;
        }

        switch (_step)
        {
            case FarmHerd.WishFood:
            case FarmHerd.WishWater:
                f_ActivBubbleCow(_step);
                break;
            case FarmHerd.WishTap:
                C_TouchController.f_DoneTouch(true);
                if (!FarmHerd.f_CheerUp(c_cow))
                {
                    m_idStep = StepCheer;
                    break;
                }

                m_idStep = StepHay;
                f_Guide(VoiceId.CowsHappyGiveHay, ToolHay, f_ActivInstrument);
                f_Clik(FarmHerd.WishFood);
                break;
        }
    }

    /// <summary>The bubble of one cow, chosen at random, whose wish <paramref name="_id"/> is still open.</summary>
    public void f_ActivBubbleCow(int _id) => FarmHerd.f_ActivBubble(c_cow, _id);

    /// <summary>The child finished a step: the next one comes (one method per step, in the order they are played).</summary>
    public override void f_Clik()
    {
        if (!f_Live())
        {
            return;
        }

        switch (m_idStep)
        {
            case StepHay:
                f_AfterHay();
                break;
            case StepWater:
                f_AfterWater();
                break;
            case StepCleaning:
                f_AfterCleaning();
                break;
            case StepSyringe:
                f_AfterSyringe();
                break;
            case StepPill:
                f_AfterPill();
                break;
            case StepVariant:
                f_AfterVariant();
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
            case StepMilking:
                f_AfterMilking(0);
                break;
            case StepMilking + 1:
                f_AfterMilking(1);
                break;
            case StepMilking + 2:
                f_AfterMilking(2);
                break;
        }
    }

    /// <summary>The cows have eaten: the water tool comes, and a cow asks for it.</summary>
    private void f_AfterHay()
    {
        f_Guide(VoiceId.GiveThemWater, ToolWater, f_ActivInstrument);
        f_Clik(FarmHerd.WishWater);
        m_idStep = StepWater;
    }

    /// <summary>The cows have drunk: they drop their dung, once however often the water tool reports.</summary>
    private void f_AfterWater()
    {
        if (!m_poo)
        {
            m_poo = true;
            StartCoroutine(nameof(IEPoo), IEPoo());
        }
    }

    /// <summary>The barn is clean: the cows go out, and cow 0 comes close for her care.</summary>
    private void f_AfterCleaning()
    {
        foreach (var cow in c_cow)
        {
            cow.f_MuveCow(false);
        }

        StartCoroutine(nameof(IEWaitScale), IEWaitScale());
        m_idStep = StepSyringe;
    }

    /// <summary>The medicine is given: the pill comes.</summary>
    private void f_AfterSyringe()
    {
        StartCoroutine(nameof(IEWaitTaletka), IEWaitTaletka());
        m_idStep = StepPill;
    }

    /// <summary>The pill is eaten: the care variant's tool comes, or, with none in the game, the walk home.</summary>
    private void f_AfterPill()
    {
        m_idStep = StepVariant;
        if (m_randomHistory is VariantGerms or VariantTummy)
        {
            StartCoroutine(nameof(IEWaitDrink), IEWaitDrink());
        }
        else if (m_randomHistory == VariantFleas)
        {
            f_Guide(VoiceId.ItchyLookWithTheMagnifier, ToolLupa, f_ActivInstrument);
        }
        else
        {
            f_Clik();
        }
    }

    /// <summary>The close-up care is over: the view zooms out and the cows come back muddy.</summary>
    private void f_AfterVariant()
    {
        f_SetScale(1, Vector2.Zero);
        foreach (var cow in c_cow)
        {
            cow.f_ReturnCow();
        }
    }

    /// <summary>The cows are lathered: the shower comes.</summary>
    private void f_AfterSponge()
    {
        f_Guide(VoiceId.RinseWithTheShower, ToolShower, f_ActivInstrument);
        m_idStep = StepShower;
    }

    /// <summary>The cows are rinsed: the towel comes.</summary>
    private void f_AfterShower()
    {
        f_Guide(VoiceId.DryTheCowsWithTheTowel, ToolTowel, f_ActivInstrument);
        m_idStep = StepTowel;
    }

    /// <summary>The cows are dry: they go out, and come close one by one to be milked.</summary>
    private void f_AfterTowel()
    {
        foreach (var cow in c_cow)
        {
            cow.f_MuveCow(false);
        }

        StartCoroutine(nameof(IEWaitScale), IEWaitScale());
        m_idStep = StepToMilking;
    }

    /// <summary>Cow <paramref name="_cow"/> is milked: she is done, and the next one comes close.</summary>
    private void f_AfterMilking(int _cow)
    {
        f_CowDone(_cow);
        if (_cow < LastMilked)
        {
            StartCoroutine(nameof(IEWaitCow), IEWaitCow(_cow + 1));
            m_idStep = StepMilking + _cow + 1;
        }
    }

    public override void f_DoneScale()
    {
        if (f_Live())
        {
            StartCoroutine(nameof(IEDoenScale), IEDoenScale());
        }
    }

    /// <summary>The cows drop their dung one after another; then the cleaning tool comes.</summary>
    public IEnumerator IEPoo()
    {
        yield return FarmHerd.IEPoo(c_cow, 3);
        m_idStep = StepCleaning;
        f_Guide(VoiceId.CleanUpTheMess, ToolBroom, f_ActivInstrument);
    }

    /// <summary>The cows have left; the view zooms in and cow 0 comes close.</summary>
    public IEnumerator IEWaitScale()
    {
        yield return new WaitForSeconds(2);
        f_SetScale(1.5f, Vector2.Zero);
        yield return new WaitForSeconds(2);
        if (m_idStep == StepSyringe && m_randomHistory == VariantFleas)
        {
            foreach (var spot in c_ranka)
            {
                spot.f_Activ(true);
                spot.f_ActivCollider(false);
            }
        }

        if (m_idStep != StepSyringe)
        {
            c_instrument[ToolLupa]?.f_Init();
        }

        if (c_cow.Length > 0)
        {
            c_cow[0].f_MuveCow(true);
        }
    }

    public IEnumerator IEDoenScale()
    {
        switch (m_idStep)
        {
            case StepSyringe:
                yield return new WaitForSeconds(4);
                f_Guide(VoiceId.CowFeelsUnwell, HeardUnwell, f_WaitStart);
                break;
            case StepVariant:
                f_Guide(VoiceId.ScrubWithTheSponge, ToolSponge, f_ActivInstrument);
                m_idStep = StepSponge;
                break;
            case StepToMilking:
                yield return new WaitForSeconds(4);
                f_Guide(VoiceId.PutTheMilkingMachine, ToolMilker, f_ActivInstrument);
                m_idStep = StepMilking;
                break;
        }
    }

    public IEnumerator IEWaitTaletka()
    {
        yield return new WaitForSeconds(3);
        f_Guide(VoiceId.GiveTheCowAPill, ToolPill, f_ActivInstrument);
    }

    public IEnumerator IEWaitDrink()
    {
        yield return new WaitForSeconds(4);
        if (c_cow.Length > 0)
        {
            c_cow[0].f_SetAnimation(E_Animation.Idle);
        }

        f_Guide(m_randomHistory == VariantTummy ? VoiceId.TummyCheckWithTheScanner : VoiceId.LookWithTheScanner, m_randomHistory, f_ActivInstrument);
    }

    public IEnumerator IEWaitCow(int _cow)
    {
        yield return new WaitForSeconds(4);
        if (_cow < c_cow.Length)
        {
            c_cow[_cow].f_ReturnCentr();
        }
    }

    public override A_Level f_Activ()
    {
        m_poo = false;
        return base.f_Activ();
    }

    private void f_CowDone(int _cow)
    {
        if (_cow < c_cow.Length)
        {
            c_cow[_cow].f_Done();
        }
    }

    /// <summary>The chosen guide says a line, then calls the listener with the instrument number.</summary>
    private void f_Guide(int _voice, int _instrument, C_CharactersGame.f_ListenerDone _listener) =>
        f_Guide(c_characters, _voice, _instrument, _listener);
}
