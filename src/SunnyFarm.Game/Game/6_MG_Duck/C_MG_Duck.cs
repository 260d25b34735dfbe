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
        m_idStep = 0;
        foreach (var duck in c_duck)
        {
            duck.f_Activ(true);
        }

        f_SetOrder();
        yield return new WaitForSeconds(0.1f);
        C_UI.f_ActivButton(E_Button.backMap, true);
        f_Guide(VoiceId.GiveEachDuckItsFood, 0, f_ActivInstrument);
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

        var guide = 0.3f - _left + C_CharactersGame.StagePlace - C_CharactersGame.GuideHalfWidth;
        var scale = Math.Clamp((guide - _left - 0.1f) / PondWidth, 0.65f, 1f);
        var centre = _left + 0.1f + (0.85f * scale);
        mt_swim.LocalPosition = new Vector3(centre, mt_swim.LocalPosition.Y, mt_swim.LocalPosition.Z);
        mt_swim.LocalScale = new Vector3(scale, scale, 1);
        if (mt_bank is not null)
        {
            // Never right of where the guide stands: on a narrow screen the guide keeps dry feet on the grass.
            var bank = MathF.Min(centre + (1.1f * scale), guide - 0.16f);
            mt_bank.LocalPosition = new Vector3(bank, mt_bank.LocalPosition.Y, mt_bank.LocalPosition.Z);
        }

        // In the close view (zoomed by TableZoom about the middle) the table and its ducks take the same free part.
        if (mt_table is not null)
        {
            var start = _left + 0.1f;
            var table = Math.Clamp((guide - start) / (TableWidth * TableZoom), 0.5f, 1f);
            mt_table.LocalPosition = new Vector3((start + guide) / 2 / TableZoom, -0.45f * (1 - table), mt_table.LocalPosition.Z);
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
            case 0:
                C_TouchController.f_DoneTouch(true);
                f_Clik();
                break;
            case 1:
                c_sachok.f_Activ(true);
                break;
            case 2:
                c_sponge.f_Activ(true);
                break;
        }
    }

    public override void f_Clik()
    {
        if (!f_Live())
        {
            return;
        }

        switch (m_idStep)
        {
            case 0:
                f_Serve();
                break;
            case 1:
                if (!IsCoroutineRunning(nameof(IEDoneFood)))
                {
                    StartCoroutine(nameof(IEDoneFood), IEDoneFood());
                }

                break;
            case 3:
                f_ShowWater(true);
                if (c_duck.FirstOrDefault(d => !d.m_swem) is { } next)
                {
                    f_BringBack(next);
                    break;
                }

                foreach (var duck in c_duck)
                {
                    duck.f_SetSad();
                    duck.f_ActivCollider(true);
                }

                f_Guide(VoiceId.TapTheSadAnimals, 100, f_ActivInstrument);
                if (c_duck.Length > 0)
                {
                    C_Help.f_Help(new S_HelpClik(c_duck[Random.Range(0, c_duck.Length)].Transform, 0.2f));
                }

                m_idStep = 4;
                f_Clik();
                break;
            case 4:
                if (c_duck.FirstOrDefault(d => d.m_sad) is { } sad)
                {
                    sad.f_ActivBubble(C_Duck.IconTap, false);
                    break;
                }

                f_Guide(VoiceId.TapAFishForTheDucks, 100, f_ActivInstrument);
                m_idStep = 5;
                f_Clik();
                break;
            case 5:
                if (m_countFish < Fish)
                {
                    c_fish.f_Activ();
                    m_countFish++;
                    break;
                }

                foreach (var duck in c_duck)
                {
                    duck.f_Stop();
                }

                f_Guide(VoiceId.ScrubWithTheSponge, 2, f_ActivInstrument);
                m_idStep = 6;
                break;
            case 6:
                C_TouchController.f_DoneTouch(false);
                C_UI.f_DacitvButtons();
                m_idStep = 7;
                C_Fader._get?.f_Show(f_Clik);
                break;
            case 7:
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
                m_idStep = 8;
                f_Clik();
                break;
            case 8:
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
                    break;
                }

                StartCoroutine(nameof(IEEgg), IEEgg());
                m_idStep = 9;
                break;
            case 9:
                if (c_duckEgg.Any(m => m.GameObject.ActiveSelf))
                {
                    break;
                }

                if (c_egg.Length > 0)
                {
                    C_Help.f_Help(new S_HelpClik(c_egg[Random.Range(0, c_egg.Length)].Transform, 0));
                }

                C_TouchController.f_DoneTouch(true);
                m_idStep = 10;
                break;
            case 10:
                if (c_egg.Where(e => e.m_countSprite < C_EggDuck.Taps).ToList() is { Count: > 0 } closed)
                {
                    // The next egg to tap shows itself too.
                    C_Help.f_Help(new S_HelpClik(closed[0].Transform, 0));
                    break;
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

                m_idStep = 11;
                break;
            case 11:
                if (c_egg.Any(e => !e.m_done))
                {
                    break;
                }

                foreach (var egg in c_egg)
                {
                    egg.f_Done();
                }

                m_idStep = 12;
                break;
        }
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
            m_idStep = 1;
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
        m_idStep = 2;
    }

    public override void f_DoneScale()
    {
        if (m_idStep != 2 || !f_Live())
        {
            return;
        }

        c_sachok.f_Activ(true);
        f_Guide(VoiceId.DragThisIntoTheWater, 100, f_ActivInstrument);
        m_idStep = 3;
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
