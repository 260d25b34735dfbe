using System.Collections;
using System.Numerics;
using SunnyFarm.Engine;

namespace SunnyFarm.Game.Levels.Duck;

/// <summary>
/// The duck pond: zoomed in on a picnic table, three ducks eat one serving after another; then they waddle off,
/// the view zooms out and the child fishes the rubbish out of the pond with the net. The ducks come back one by
/// one, jump in and swim about sad until tapped; six fish come up, each eaten by the duck of its zone; the ducks
/// are soaped. In the duck house the child carries each mother duck onto a nest; each lays an egg and leaves;
/// the eggs are tapped until the ducklings hatch, and the ducklings go into the basket.
/// </summary>
public sealed class C_MG_Duck : A_Level
{
    public const int Fish = 6;
    public const float TableZoom = 1.5f;

    /// <summary>The steps of a visit, in the order they are played.</summary>
    public const int StepTable = 0;
    public const int StepFull = 1;
    public const int StepZoomOut = 2;
    public const int StepPond = 3;
    public const int StepCheer = 4;
    public const int StepFish = 5;
    public const int StepSponge = 6;
    public const int StepToHouse = 7;
    public const int StepNests = 8;
    public const int StepLaying = 9;
    public const int StepHatching = 10;
    public const int StepBasket = 11;
    public const int StepDone = 12;

    /// <summary>What <see cref="f_ActivInstrument"/> is told: the first line is over, or a tool to hand over.</summary>
    public const int HeardGreeting = 0;
    public const int ToolNet = 1;
    public const int ToolSponge = 2;

    /// <summary>A number beyond the tools: the guide's listener hands over nothing.</summary>
    public const int NoTool = 100;

    public C_Duck[] c_duck = [];
    public C_DuckEgg[] c_duckEgg = [];
    public C_OrderLeyer[] c_orderEgg = [];
    public C_EggDuck[] c_egg = [];
    public C_FoodDuck[] c_food = [];
    public List<int> l_idFood = [];
    public C_TableDuck c_table = null!;
    public C_Sachok c_sachok = null!;
    public C_FishDuck c_fish = null!;
    public C_DuckSponge c_sponge = null!;
    public int m_countFish;
    public GameObject[] mg_bg = [];
    public Transform mt_instrument = null!;
    public GameObject[] mg_water = [];
    public Transform mt_charactersParent = null!;
    public C_CharactersGame[] c_characters = [];
    public bool m_duck;

    /// <summary>The pond's space (the swimming ducks, the fish, the rubbish) and its right bank, fitted left of the guide.</summary>
    public Transform? mt_swim;
    public Transform? mt_bank;

    /// <summary>The table with the ducks' places and their food, fitted left of the guide in the close view.</summary>
    public Transform? mt_table;

    /// <summary>The pond's sky, whose sun is kept inside a narrow screen.</summary>
    public C_Sky? c_sky;

    public static A_Level Build(Transform parent) => DuckScene.Build(parent);

    public override void f_Init()
    {
        f_PlaceGuides(mt_charactersParent, c_characters);

        f_InitBirds();
        base.f_Init();
    }

    private void f_InitBirds()
    {
        foreach (var duck in c_duck)
        {
            duck.f_Init();
        }

        foreach (var mother in c_duckEgg)
        {
            mother.f_Init();
        }
    }

    public override A_Level f_Activ()
    {
        var left = f_LeftEdge();
        m_duck = false;
        f_ShowWater(false);
        C_Sound._get?.f_SetBG(Random.Range(MusicId.WorkOnTheFarm, MusicId.WorkOnTheFarmEnd), true);
        f_PlaceTools(mt_instrument);
        f_FitPond(left);
        c_sky?.f_FitSun(-left);
        f_ChangeBg(true);
        m_countFish = 0;
        c_fish.f_Init();
        c_sachok.f_Init();
        c_table.f_Activ();
        c_sponge.f_Init();
        f_InitBirds();
        l_idFood = [.. Enumerable.Range(0, c_food.Length)];
        foreach (var food in c_food)
        {
            food.f_Init();
        }

        if (mt_scaleBG is not null)
        {
            mt_scaleBG.LocalScale = new Vector3(TableZoom, TableZoom, 1);
            mt_scaleBG.LocalPosition = Vector3.Zero;
        }

        return base.f_Activ();
    }

    public override IEnumerator IEActiv()
    {
        m_idStep = StepTable;
        foreach (var duck in c_duck)
        {
            duck.f_Activ(true);
        }

        f_SetOrder();
        yield return new WaitForSeconds(0.1f);
        C_UI.f_ActivButton(E_Button.backMap, true);
        f_Guide(VoiceId.GiveEachDuckItsFood, HeardGreeting, f_ActivInstrument);
    }

    /// <summary>
    /// The ducks swim (and the fish and the rubbish float) in the part of the pond left of where the guide stands:
    /// the pond's space is centred there and made smaller on a narrow screen, and its right bank, where the ducks
    /// come in and jump, moves with it.
    /// </summary>
    public void f_FitPond(float _left)
    {
        if (mt_swim is null)
        {
            return;
        }

        var room = S_GuideRoom.f_LeftOfGuide(_left, 0.1f);
        var scale = room.f_Scale(PondWidth, 0.65f);
        var centre = room.Start + (0.85f * scale);
        mt_swim.LocalPosition = new Vector3(centre, mt_swim.LocalPosition.Y, mt_swim.LocalPosition.Z);
        mt_swim.LocalScale = new Vector3(scale, scale, 1);
        if (mt_bank is not null)
        {
            // Never right of where the guide stands: on a narrow screen the guide keeps dry feet on the grass.
            var bank = MathF.Min(centre + (1.1f * scale), room.End - 0.16f);
            mt_bank.LocalPosition = new Vector3(bank, mt_bank.LocalPosition.Y, mt_bank.LocalPosition.Z);
        }

        // In the close view (zoomed by TableZoom about the middle) the table and its ducks take the same free part.
        if (mt_table is not null)
        {
            var table = room.f_Scale(TableWidth * TableZoom, 0.5f);
            mt_table.LocalPosition = new Vector3(room.Middle / TableZoom, -0.45f * (1 - table), mt_table.LocalPosition.Z);
            mt_table.LocalScale = new Vector3(table, table, 1);
        }
    }

    /// <summary>The width the three ducks at the table take at full size (before the zoom).</summary>
    public const float TableWidth = 1.9f;

    /// <summary>The width of the pond's space at full size: the swimming stretch and the bank the ducks jump from.</summary>
    public const float PondWidth = 2.15f;

    public override void f_SetOrder()
    {
        base.f_SetOrder();
        f_SetOrder(c_orderEgg);
    }

    public override void f_ActivInstrument(int _idInstrument)
    {
        if (!f_Live())
        {
            return;
        }

        switch (_idInstrument)
        {
            case HeardGreeting:
                C_TouchController.f_DoneTouch(true);
                f_Clik();
                break;
            case ToolNet:
                c_sachok.f_Activ(true);
                break;
            case ToolSponge:
                c_sponge.f_Activ(true);
                break;
        }
    }

    /// <summary>The child finished a step, or a part of it: what comes next (one method per step, in the order they are played).</summary>
    public override void f_Clik()
    {
        if (!f_Live())
        {
            return;
        }

        switch (m_idStep)
        {
            case StepTable:
                f_Serve();
                break;
            case StepFull:
                f_AfterMeal();
                break;
            case StepPond:
                f_AfterPondOrDuck();
                break;
            case StepCheer:
                f_AfterCheer();
                break;
            case StepFish:
                f_AfterFish();
                break;
            case StepSponge:
                f_AfterSponge();
                break;
            case StepToHouse:
                f_AfterFade();
                break;
            case StepNests:
                f_AfterNest();
                break;
            case StepLaying:
                f_AfterLaying();
                break;
            case StepHatching:
                f_AfterEggTap();
                break;
            case StepBasket:
                f_AfterDuckling();
                break;
        }
    }

    /// <summary>The last serving is eaten: the ducks leave the table (once, however often it reports).</summary>
    private void f_AfterMeal()
    {
        if (!IsCoroutineRunning(nameof(IEDoneFood)))
        {
            StartCoroutine(nameof(IEDoneFood), IEDoneFood());
        }
    }

    /// <summary>
    /// The pond is clean, or a duck is back in it: the next duck comes back. A duck that has landed is sad at once
    /// and can be tapped while the others come, so the child has something to do; once all swim, the guide asks.
    /// </summary>
    private void f_AfterPondOrDuck()
    {
        f_ShowWater(true);
        foreach (var landed in c_duck.Where(d => d.m_swem && d.m_sad && !d.IsCoroutineRunning(nameof(C_Duck.IERunToSwim)) && d.mc_collider is { Enabled: false }))
        {
            landed.f_SetSad();
            landed.f_ActivCollider(true);
            landed.f_ActivBubble(C_Duck.IconTap, false);
            C_Help.f_Help(new S_HelpClik(landed.Transform, 0.2f));
        }

        if (c_duck.FirstOrDefault(d => !d.m_swem) is { } next)
        {
            f_BringBack(next);
            return;
        }

        m_idStep = StepCheer;
        var sad = c_duck.Where(d => d.m_sad).ToArray();
        if (sad.Length == 0)
        {
            f_Clik();
            return;
        }

        f_Guide(VoiceId.TapTheSadAnimals, NoTool, f_ActivInstrument);
        C_Help.f_Help(new S_HelpClik(sad[Random.Range(0, sad.Length)].Transform, 0.2f));
        f_Clik();
    }

    /// <summary>A duck is cheered up: a sad one asks for a tap; once none is, the fish come.</summary>
    private void f_AfterCheer()
    {
        if (c_duck.FirstOrDefault(d => d.m_sad) is { } sad)
        {
            sad.f_ActivBubble(C_Duck.IconTap, false);
            return;
        }

        f_Guide(VoiceId.TapAFishForTheDucks, NoTool, f_ActivInstrument);
        m_idStep = StepFish;
        f_Clik();
    }

    /// <summary>A fish is eaten: the next one comes up; after the last, the ducks stop and the sponge comes.</summary>
    private void f_AfterFish()
    {
        if (m_countFish < Fish)
        {
            c_fish.f_Activ();
            m_countFish++;
            return;
        }

        foreach (var duck in c_duck)
        {
            duck.f_Stop();
        }

        f_Guide(VoiceId.ScrubWithTheSponge, ToolSponge, f_ActivInstrument);
        m_idStep = StepSponge;
    }

    /// <summary>The ducks are clean: the fade to the duck house.</summary>
    private void f_AfterSponge()
    {
        C_TouchController.f_DoneTouch(false);
        C_UI.f_DacitvButtons();
        m_idStep = StepToHouse;
        C_Fader._get?.f_Show(f_Clik);
    }

    /// <summary>At black: the pond's ducks, its loop and the guides go, and the duck house comes.</summary>
    private void f_AfterFade()
    {
        foreach (var duck in c_duck)
        {
            duck.f_Init();
        }

        C_Sound._get?.f_StopBGLoop();
        foreach (var c in c_characters)
        {
            c.f_Init();
        }

        f_ChangeBg(false);
        m_idStep = StepNests;
        f_Clik();
    }

    /// <summary>In the duck house, or a mother is on her nest: the next mother comes; after the last, they lay.</summary>
    private void f_AfterNest()
    {
        C_UI.f_ActivButton(E_Button.backMap, true);
        C_TouchController.f_DoneTouch(true);
        if (!m_duck)
        {
            C_Sound._get?.f_SetVoice(VoiceId.MommyBirdsOnTheNests);
            m_duck = true;
        }

        if (c_duckEgg.FirstOrDefault(m => !m.GameObject.ActiveSelf) is { } mother)
        {
            mother.f_Activ(true);
            return;
        }

        StartCoroutine(nameof(IEEgg), IEEgg());
        m_idStep = StepLaying;
    }

    /// <summary>A mother has laid and left: once all have, the eggs are to be tapped.</summary>
    private void f_AfterLaying()
    {
        if (c_duckEgg.Any(m => m.GameObject.ActiveSelf))
        {
            return;
        }

        if (c_egg.Length > 0)
        {
            C_Help.f_Help(new S_HelpClik(c_egg[Random.Range(0, c_egg.Length)].Transform, 0));
        }

        C_TouchController.f_DoneTouch(true);
        m_idStep = StepHatching;
    }

    /// <summary>An egg is tapped: the next closed one shows itself; once all are open, the ducklings go into the basket.</summary>
    private void f_AfterEggTap()
    {
        if (c_egg.Where(e => e.m_countSprite < C_EggDuck.Taps).ToList() is { Count: > 0 } closed)
        {
            // The next egg to tap shows itself too.
            C_Help.f_Help(new S_HelpClik(closed[0].Transform, 0));
            return;
        }

        foreach (var egg in c_egg)
        {
            egg.m_muve = true;
            egg.f_ActivCollider(true);
        }

        C_Sound._get?.f_SetVoice(VoiceId.DucklingsIntoTheBasket);
        C_Basket._get?.f_Activ(c_egg.Length);
        if (c_egg.Length > 0)
        {
            c_egg[Random.Range(0, c_egg.Length)].f_SetHelp();
        }

        m_idStep = StepBasket;
    }

    /// <summary>A duckling is in the basket: once all are, the ducklings are done.</summary>
    private void f_AfterDuckling()
    {
        if (c_egg.Any(e => !e.m_done))
        {
            return;
        }

        foreach (var egg in c_egg)
        {
            egg.f_Done();
        }

        m_idStep = StepDone;
    }

    /// <summary>A serving: the next three food items, one for each duck, the ducks in a random order; none left, the meal ends.</summary>
    private void f_Serve()
    {
        if (c_food.Any(f => f.GameObject.ActiveSelf))
        {
            return;
        }

        if (l_idFood.Count == 0)
        {
            m_idStep = StepFull;
            f_Clik();
            return;
        }

        var places = Enumerable.Range(0, c_duck.Length).ToList();
        for (var i = 0; i < c_duck.Length && places.Count > 0 && l_idFood.Count > 0; i++)
        {
            var k = Random.Range(0, places.Count);
            c_food[l_idFood[0]].f_Activ(c_duck[places[k]]);
            places.RemoveAt(k);
            l_idFood.RemoveAt(0);
        }
    }

    /// <summary>A duck comes back into the pond; one still walking off from the table first finishes its walk.</summary>
    private void f_BringBack(C_Duck _duck)
    {
        if (_duck.f_Coming() || IsCoroutineRunning(nameof(IEBringBack)))
        {
            return;
        }

        StartCoroutine(nameof(IEBringBack), IEBringBack(_duck));
    }

    public IEnumerator IEBringBack(C_Duck _duck)
    {
        while (_duck.f_LeavingTable())
        {
            yield return null;
        }

        _duck.f_RunToSwim();
    }

    /// <summary>The ducks are full: they cheer and waddle off, the view zooms out and the table goes.</summary>
    public IEnumerator IEDoneFood()
    {
        foreach (var duck in c_duck)
        {
            duck.f_DoneFood();
        }

        yield return new WaitForSeconds(2.4f);
        f_SetScale(1, Vector2.Zero);
        c_table.f_Done();
        m_idStep = StepZoomOut;
    }

    public override void f_DoneScale()
    {
        if (m_idStep != StepZoomOut || !f_Live())
        {
            return;
        }

        c_sachok.f_Activ(true);
        f_Guide(VoiceId.DragThisIntoTheWater, NoTool, f_ActivInstrument);
        m_idStep = StepPond;
    }

    /// <summary>The mothers lay their eggs one after another; then "Look! Eggs!" and "Tap the eggs".</summary>
    public IEnumerator IEEgg()
    {
        C_TouchController.f_DoneTouch(false);
        foreach (var mother in c_duckEgg)
        {
            yield return new WaitForSeconds(Random.Range(0.5f, 1.5f));
            mother.f_WorkEgg();
        }

        C_Sound._get?.f_SetVoice(VoiceId.LookEggs);
        yield return new WaitForSeconds(C_Sound._get?.f_GetWait(VoiceId.LookEggs) ?? 1f);
        C_Sound._get?.f_SetVoice(VoiceId.TapTheEggsToHatch);
    }

    /// <summary>The pond (true) or the inside of the duck house (false).</summary>
    public void f_ChangeBg(bool _start) => f_ShowFirst(mg_bg, _start);

    private void f_ShowWater(bool _show)
    {
        foreach (var w in mg_water)
        {
            w.SetActive(_show);
        }
    }

    private void f_Guide(int _voice, int _instrument, C_CharactersGame.f_ListenerDone _listener) =>
        f_Guide(c_characters, _voice, _instrument, _listener);
}
