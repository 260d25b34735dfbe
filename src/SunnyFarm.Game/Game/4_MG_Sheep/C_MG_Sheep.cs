using System.Collections;
using System.Numerics;
using SunnyFarm.Engine;

namespace SunnyFarm.Game.Levels.Sheep;

/// <summary>
/// The sheep meadow: three sad sheep; the guide tells the child, line by line, to cheer them up, give them grass
/// and water, clean up after them, wash the mud off with the sponge and the shower and blow them dry with the
/// fan. Then the sheep come to the middle one at a time and the child shears each with the scissors, piece by
/// piece; six tufts of the wool go into the basket, whose last tuft starts the celebration.
/// </summary>
public sealed class C_MG_Sheep : A_Level
{
    /// <summary>The tufts of <see cref="c_wool"/> that are carried into the basket at the end.</summary>
    public static readonly int[] m_basketWool = [0, 5, 11, 16, 22, 27];

    /// <summary>The instrument numbers: food, water, dung, the three care tools, the scissors.</summary>
    public const int ToolFood = 0;
    public const int ToolWater = 1;
    public const int ToolDung = 2;
    public const int ToolSponge = 3;
    public const int ToolShower = 4;
    public const int ToolFan = 5;
    public const int ToolScissors = 6;

    /// <summary>Instrument numbers above this are spoken lines only, with no tool to show (the last line says <see cref="SpokenOnly"/>).</summary>
    public const int NoTool = 50;
    public const int SpokenOnly = 100;

    /// <summary>The steps of a visit, in the order they are played.</summary>
    public const int StepCheer = 0;
    public const int StepGrass = 1;
    public const int StepWater = 2;
    public const int StepCleaning = 3;
    public const int StepSponge = 4;
    public const int StepShower = 5;
    public const int StepFan = 6;
    public const int StepShearing = 7;

    /// <summary>What the guide's listener <see cref="f_WaitStart"/> is told after the greeting.</summary>
    public const int HeardGreeting = 0;

    /// <summary>Seconds a sheep takes to walk to the middle.</summary>
    public const float WalkIn = 3.4f;

    public C_Sheep[] c_sheep = [];
    public C_MuveObj?[] c_instrument = new C_MuveObj?[7];
    public C_WoolMuve[] c_wool = [];
    public Transform mt_charactersParent = null!;
    public C_CharactersGame[] c_characters = [];
    public int m_idSheep;
    public Transform mt_instrument = null!;

    /// <summary>The lowest sorting order of each sheep's pictures in the pen, and that of the sheep in the middle.</summary>
    public int[] m_orderSheep = [];
    public int m_orderFront;

    /// <summary>The dung is started at most once per visit.</summary>
    public bool m_poo;

    public static A_Level Build(Transform parent) => SheepScene.Build(parent);

    public override void f_Init()
    {
        f_PlaceGuides(mt_charactersParent, c_characters);
        m_idSheep = 0;
        for (var i = 0; i < c_sheep.Length; i++)
        {
            c_sheep[i].f_Activ(false);
            f_Front(i, false);
        }

        foreach (var tool in c_instrument)
        {
            tool?.f_Init();
        }

        f_PlaceTools(mt_instrument);
        base.f_Init();
    }

    public override A_Level f_Activ()
    {
        m_poo = false;
        return base.f_Activ();
    }

    public override IEnumerator IEActiv()
    {
        C_Sound._get?.f_SetBG(Random.Range(MusicId.WorkOnTheFarm, MusicId.WorkOnTheFarmEnd), false);
        foreach (var sheep in c_sheep)
        {
            sheep.f_Activ(true);
        }

        f_SetOrder();
        yield return new WaitForSeconds(0.1f);
        C_UI.f_ActivButton(E_Button.backMap, true);
        f_Guide(VoiceId.WelcomeToTheSheepMeadow, HeardGreeting, f_WaitStart);
    }

    /// <summary>After the greeting: the sheep are sad, tap them (the argument is not used).</summary>
    public void f_WaitStart(int _t)
    {
        if (!f_Live())
        {
            return;
        }

        f_Guide(VoiceId.TapTheSadAnimals, FarmHerd.WishTap, f_Clik);
        C_TouchController.f_DoneTouch(true);
        if (c_sheep.Length > 0)
        {
            C_Help.f_Help(new S_HelpClik(c_sheep[Random.Range(0, c_sheep.Length)].Transform, 0.2f));
        }
    }

    /// <summary>Shows a tool; the food and the water light the bubble of a sheep that still wants them.</summary>
    public override void f_ActivInstrument(int _idInstrument)
    {
        if (!f_Live() || _idInstrument > NoTool || _idInstrument < 0 || _idInstrument >= c_instrument.Length)
        {
            return;
        }

        c_instrument[_idInstrument]?.f_Activ(true);
        if (_idInstrument == ToolFood)
        {
            f_Clik(FarmHerd.WishFood);
        }
        else if (_idInstrument == ToolWater)
        {
            f_Clik(FarmHerd.WishWater);
        }
    }

    /// <summary>A sheep cheered up, or the food or the water served a sheep.</summary>
    public override void f_Clik(int _step)
    {
        if (!f_Live())
        {
            return;
        }

        switch (_step)
        {
            case FarmHerd.WishTap:
                if (!FarmHerd.f_CheerUp(c_sheep))
                {
                    m_idStep = StepCheer;
                    break;
                }

                // The grass asks for its first bubble itself once it is shown: one request, not two.
                m_idStep = StepGrass;
                f_Guide(VoiceId.SheepHappyGiveGrass, ToolFood, f_ActivInstrument);
                break;
            case FarmHerd.WishFood:
            case FarmHerd.WishWater:
                f_ActivBubbleSheep(_step);
                break;
        }
    }

    /// <summary>The bubble of one sheep, chosen at random, whose wish <paramref name="_id"/> is still open.</summary>
    public void f_ActivBubbleSheep(int _id) => FarmHerd.f_ActivBubble(c_sheep, _id);

    /// <summary>The child finished a step (or a sheep has been shorn): the next one comes (one method per step, in the order they are played).</summary>
    public override void f_Clik()
    {
        if (!f_Live())
        {
            return;
        }

        switch (m_idStep)
        {
            case StepGrass:
                f_AfterGrass();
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
            case StepFan:
                f_AfterFan();
                break;
            case StepShearing:
                StartCoroutine(nameof(IEWaitSheep), IEWaitSheep());
                break;
        }
    }

    /// <summary>The sheep have eaten: the water comes (its first bubble comes with it).</summary>
    private void f_AfterGrass() => f_Next(VoiceId.GiveThemWater, ToolWater, StepWater);

    /// <summary>The sheep have drunk: they drop their dung, once however often the water reports.</summary>
    private void f_AfterWater() => f_StartOnce(ref m_poo, nameof(IEPoo), IEPoo());

    /// <summary>The meadow is clean: the sheep come home muddy, and the sponge comes.</summary>
    private void f_AfterCleaning()
    {
        foreach (var sheep in c_sheep)
        {
            sheep.f_ReturnSheep();
        }

        f_Next(VoiceId.ScrubWithTheSponge, ToolSponge, StepSponge);
    }

    /// <summary>The sheep are lathered: the shower comes.</summary>
    private void f_AfterSponge() => f_Next(VoiceId.RinseWithTheShower, ToolShower, StepShower);

    /// <summary>The sheep are rinsed: the fan comes.</summary>
    private void f_AfterShower() => f_Next(VoiceId.BlowDryWithTheFan, ToolFan, StepFan);

    /// <summary>The sheep are dry: they go out, and come to the middle one by one to be shorn.</summary>
    private void f_AfterFan()
    {
        if (IsCoroutineRunning(nameof(IEWaitScale)))
        {
            return;
        }

        foreach (var sheep in c_sheep)
        {
            sheep.f_MuveSheep(false);
        }

        StartCoroutine(nameof(IEWaitScale), IEWaitScale());
    }

    public override void f_DoneScale()
    {
        if (f_Live() && m_idStep == StepFan)
        {
            StartCoroutine(nameof(IEDoneScale), IEDoneScale());
        }
    }

    /// <summary>The sheep drop their dung one after another; then the cleaning tool comes.</summary>
    public IEnumerator IEPoo()
    {
        yield return FarmHerd.IEPoo(c_sheep, 4);
        f_Next(VoiceId.CleanUpTheMess, ToolDung, StepCleaning);
    }

    /// <summary>The sheep have left; the view zooms in and the first sheep comes to the middle.</summary>
    public IEnumerator IEWaitScale()
    {
        yield return new WaitForSeconds(2);
        f_SetScale(1.5f, Vector2.Zero);
        yield return new WaitForSeconds(2);
        f_ToMiddle(0);
    }

    /// <summary>The zoom has ended: the scissors come.</summary>
    public IEnumerator IEDoneScale()
    {
        yield return new WaitForSeconds(4);
        f_Next(VoiceId.CutTheWool, ToolScissors, StepShearing);
    }

    /// <summary>A sheep is shorn: it cheers and walks off, and the next one comes; after the last, the wool goes to the basket.</summary>
    public IEnumerator IEWaitSheep()
    {
        if (m_idSheep < c_sheep.Length)
        {
            c_sheep[m_idSheep].f_Done();
        }

        yield return new WaitForSeconds(3.5f);
        m_idSheep += 1;
        if (m_idSheep < c_sheep.Length)
        {
            f_ToMiddle(m_idSheep);

            // Once it stands in the middle, the scissors can be taken again and the hand shows them the way to its
            // fleece (not before: a sheep still walking in from beyond the edge is not to be cut).
            yield return new WaitForSeconds(WalkIn);
            if (c_instrument[ToolScissors] is { GameObject.ActiveSelf: true, m_held: false } scissors)
            {
                scissors.f_ActivCollider(true);
                scissors.f_SetHelp();
            }

            yield break;
        }

        // The basket comes where the last sheep walks off: it waits until the sheep has gone.
        var last = c_sheep.Length > 0 ? c_sheep[^1] : null;
        while (last is not null && last.IsCoroutineRunning(nameof(C_Sheep.IEDone)))
        {
            yield return null;
        }

        f_WoolToBasket();
    }

    /// <summary>
    /// The listed tufts (those that exist and lie on the grass) can now be carried, every other one goes; the basket
    /// waits for as many as can be carried.
    /// </summary>
    public void f_WoolToBasket()
    {
        var carried = new List<C_WoolMuve>();
        for (var i = 0; i < c_wool.Length; i++)
        {
            var tuft = c_wool[i];
            if (Array.IndexOf(m_basketWool, i) >= 0 && tuft.GameObject.ActiveSelf)
            {
                carried.Add(tuft);
            }
            else
            {
                tuft.f_Init();
            }
        }

        if (carried.Count == 0)
        {
            C_Final._get?.f_Activ();
            return;
        }

        C_Basket._get?.f_Activ(carried.Count);
        foreach (var tuft in carried)
        {
            tuft.f_ActivCollider(true);
            tuft.c_react?.f_React();
        }

        f_Guide(VoiceId.WoolIntoTheBasket, SpokenOnly, f_ActivInstrument);
        if (C_Basket._get is { } basket)
        {
            var from = carried[Random.Range(0, carried.Count)];
            C_Help.f_Help(new S_HelpDirectionEmpty(from.Transform.Position.XY(), basket.Transform.Position.XY()));
        }
    }

    /// <summary>Sheep <paramref name="_id"/> walks to the middle, where it is drawn in front of the guide.</summary>
    private void f_ToMiddle(int _id)
    {
        if (_id < c_sheep.Length)
        {
            f_Front(_id, true);
            c_sheep[_id].f_MuveSheep(true);
        }
    }

    /// <summary>Sheep <paramref name="_id"/>'s pictures in front of the guide (true) or back among the others in the pen.</summary>
    private void f_Front(int _id, bool _front)
    {
        if (_id < m_orderSheep.Length)
        {
            CareSpotKit.Lift(c_sheep[_id], _front ? m_orderFront : m_orderSheep[_id]);
        }
    }

    private void f_Guide(int _voice, int _instrument, C_CharactersGame.f_ListenerDone _listener) =>
        f_Guide(c_characters, _voice, _instrument, _listener);

    private void f_Next(int _voice, int _tool, int _step) => f_NextTool(c_characters, _voice, _tool, _step);
}
