using System.Collections;
using System.Numerics;
using SunnyFarm.Engine;

namespace SunnyFarm.Game.Levels.Garden;

/// <summary>
/// The vegetable garden, worked from weeding to harvest: the guide hands over each tool in turn — weeds into the
/// bin, the rake, the seed bags one after another, the watering can, the sun, the spray for the beetles that come —
/// and the grown produce is picked into the basket. Behind a fade the garden goes, a cart tips the harvest onto the
/// ground and the child sorts it into the crop baskets; the last piece sorted starts the celebration.
/// </summary>
public sealed class C_MG_Garden : A_Level
{
    /// <summary>How many beetles fly at a time.</summary>
    public const int BeetlesAtOnce = 3;

    /// <summary>The steps of a visit, in the order they are played.</summary>
    public const int StepWeeds = 0;
    public const int StepBeds = 1;
    public const int StepWater = 2;
    public const int StepSun = 3;
    public const int StepBeetles = 4;
    public const int StepPicking = 5;
    public const int StepSorting = 6;

    /// <summary>What <see cref="f_ActivInstrument"/> is told: the first line is over (a weed shows itself), or a tool to hand over.</summary>
    public const int HeardWeeds = 0;
    public const int ToolRake = 1;
    public const int ToolSeeds = 2;
    public const int ToolCan = 3;
    public const int ToolSun = 4;
    public const int ToolSpray = 5;
    public const int ToolSorting = 7;

    /// <summary>A number of no tool: the guide's listener hands over nothing (the produce is picked by hand).</summary>
    public const int NoTool = 6;

    public C_BadPlant[] c_badPlant = [];
    public C_TrashBox? c_trashBox;
    public C_Grabli? c_grabli;
    public C_Seed[] c_seed = [];
    public List<int> l_idSeed = [];
    public C_Leika? c_leika;
    public C_SunInstrument? c_sun;
    public C_Beetles[] c_beetles = [];
    public List<int> l_idBeetles = [];
    public C_Spray? c_spray;
    public C_PlantGarden[] c_plant = [];
    public GameObject? mg_ogorod;
    public C_TrashBoxGarden? c_trashBoxGarden;
    public C_BasketGarden[] c_basket = [];
    public Transform? mt_instrument;
    public Transform? mt_charactersParent;
    public C_CharactersGame[] c_characters = [];
    public bool m_seed;

    public static A_Level Build(Transform parent) => GardenScene.Build(parent);

    public override void f_Init()
    {
        f_PlaceGuides(mt_charactersParent, c_characters);
        base.f_Init();
    }

    public override A_Level f_Activ()
    {
        m_seed = false;
        C_Sound._get?.f_SetBG(Random.Range(MusicId.WorkOnTheFarm, MusicId.WorkOnTheFarmEnd), false);
        f_PlaceTools(mt_instrument);

        mg_ogorod?.SetActive(true);
        foreach (var weed in c_badPlant)
        {
            weed.f_Activ(true);
        }

        l_idSeed = [.. Enumerable.Range(0, c_seed.Length)];
        foreach (var bag in c_seed)
        {
            bag.f_Init();
        }

        l_idBeetles = [.. Enumerable.Range(0, c_beetles.Length)];
        foreach (var beetle in c_beetles)
        {
            beetle.f_Init();
        }

        c_spray?.f_Init();
        c_leika?.f_Init();
        c_grabli?.f_Init();
        c_trashBox?.f_Init();
        c_trashBoxGarden?.f_Init();
        c_sun?.f_Init();
        m_idStep = StepWeeds;
        return base.f_Activ();
    }

    public override IEnumerator IEActiv()
    {
        yield return new WaitForSeconds(0.1f);
        // The bin the guide names stands in sight while she asks for the weeds.
        c_trashBox?.f_Activ(true);
        f_Guide(VoiceId.WeedsIntoTheBin, HeardWeeds);
        C_UI.f_ActivButton(E_Button.backMap, true);
    }

    public override void f_ActivInstrument(int _idInstrument)
    {
        if (!f_Live())
        {
            return;
        }

        switch (_idInstrument)
        {
            case HeardWeeds:
                C_TouchController.f_DoneTouch(true);
                var weeds = c_badPlant.Where(w => w.GameObject.ActiveSelf).ToList();
                if (weeds.Count > 0)
                {
                    C_Help.f_Help(new S_HelpClik(weeds[Random.Range(0, weeds.Count)].Transform, 0));
                }

                break;
            case ToolRake:
                c_grabli?.f_Activ(true);
                break;
            case ToolSeeds:
                f_NextSeed();
                break;
            case ToolCan:
                c_leika?.f_Activ(true);
                break;
            case ToolSun:
                c_sun?.f_Activ(true);
                break;
            case ToolSpray:
                c_spray?.f_Activ(true);
                break;
            case ToolSorting:
                c_trashBoxGarden?.f_Activ();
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
            case StepWeeds:
                f_AfterWeed();
                break;
            case StepBeds:
                f_AfterBed();
                break;
            case StepWater:
                f_AfterWater();
                break;
            case StepSun:
                f_AfterSun();
                break;
            case StepBeetles:
                f_AfterBeetle();
                break;
            case StepPicking:
                f_AfterPicking();
                break;
            case StepSorting:
                f_AfterSorting();
                break;
        }
    }

    /// <summary>A weed is in the bin: after the last one the bin goes and the rake comes.</summary>
    private void f_AfterWeed()
    {
        if (c_badPlant.Any(w => w.GameObject.ActiveSelf))
        {
            return;
        }

        c_trashBox?.f_Activ(false);
        f_NextTool(c_characters, VoiceId.RakeTheSoil, ToolRake, StepBeds);
    }

    /// <summary>
    /// The beds are raked (the guide asks for the seeds) or one more is sown (the next seed bag); after the last bag
    /// the watering can comes.
    /// </summary>
    private void f_AfterBed()
    {
        if (l_idSeed.Count == 0)
        {
            f_NextTool(c_characters, VoiceId.WaterThePlants, ToolCan, StepWater);
        }
        else if (!m_seed)
        {
            f_Guide(VoiceId.PlantTheSeeds, ToolSeeds);
            m_seed = true;
        }
        else
        {
            f_NextSeed();
        }
    }

    /// <summary>The plants have their water: the sun comes.</summary>
    private void f_AfterWater()
    {
        f_NextTool(c_characters, VoiceId.LetTheSunShine, ToolSun, StepSun);
    }

    /// <summary>The plants have grown in the sun: the first beetles fly in, and the spray follows.</summary>
    private void f_AfterSun()
    {
        for (var i = 0; i < BeetlesAtOnce; i++)
        {
            f_NextBeetle();
        }

        StartCoroutine(nameof(IEWaitBeetles), IEWaitBeetles());
    }

    /// <summary>A beetle has fallen: the next flies in; after the last, the produce is to be picked.</summary>
    private void f_AfterBeetle()
    {
        if (l_idBeetles.Count > 0)
        {
            f_NextBeetle();
            return;
        }

        if (c_beetles.Any(b => b.GameObject.ActiveSelf))
        {
            return;
        }

        C_Sound.f_StopLoop();
        f_Guide(VoiceId.EverythingIntoTheBasket, NoTool);
        foreach (var plant in c_plant)
        {
            plant.f_Used();
        }

        m_idStep = StepPicking;
    }

    /// <summary>A piece is picked: with everything in the basket the screen fades for the cart.</summary>
    private void f_AfterPicking()
    {
        if (c_plant.All(p => p.f_Check(false)))
        {
            C_Fader._get?.f_Show(f_DoneFader);
            C_UI.f_DacitvButtons();
        }
    }

    /// <summary>A piece is sorted: with every crop in its basket the celebration starts.</summary>
    private void f_AfterSorting()
    {
        if (!c_plant.All(p => p.f_Check(true)))
        {
            return;
        }

        C_Final._get?.f_Activ();
        C_UI.f_DacitvButtons();
        C_TouchController.f_DoneTouch(false);
        foreach (var basket in c_basket)
        {
            basket.f_Done();
        }
    }

    /// <summary>The screen is black after the harvest: the garden goes, and a moment later the cart comes.</summary>
    public void f_DoneFader()
    {
        if (!f_Live())
        {
            return;
        }

        mg_ogorod?.SetActive(false);
        StartCoroutine(nameof(IEWaitFader), IEWaitFader());
    }

    public IEnumerator IEWaitFader()
    {
        yield return new WaitForSeconds(1);
        C_UI.f_ActivButton(E_Button.backMap, true);
        f_NextTool(c_characters, VoiceId.EachIntoTheRightBasket, ToolSorting, StepSorting);
    }

    /// <summary>The beetles are out; after a moment the guide hands over the spray.</summary>
    public IEnumerator IEWaitBeetles()
    {
        yield return new WaitForSeconds(2);
        f_NextTool(c_characters, VoiceId.SprayTheBugs, ToolSpray, StepBeetles);
    }

    /// <summary>The next seed bag, drawn at random among those not yet handed out.</summary>
    private void f_NextSeed()
    {
        if (l_idSeed.Count == 0)
        {
            return;
        }

        var k = Random.Range(0, l_idSeed.Count);
        var id = l_idSeed[k];
        l_idSeed.RemoveAt(k);
        c_seed[id].f_Activ(true);
    }

    /// <summary>One more beetle, drawn at random among those not yet sent in (none left, none comes).</summary>
    private void f_NextBeetle()
    {
        if (l_idBeetles.Count == 0)
        {
            return;
        }

        var k = Random.Range(0, l_idBeetles.Count);
        var id = l_idBeetles[k];
        l_idBeetles.RemoveAt(k);
        c_beetles[id].f_Activ();
    }

    private void f_Guide(int _voice, int _instrument) => f_Guide(c_characters, _voice, _instrument, f_ActivInstrument);
}
