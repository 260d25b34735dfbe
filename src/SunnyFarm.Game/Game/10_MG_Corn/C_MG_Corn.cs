using System.Collections;
using System.Numerics;
using SunnyFarm.Engine;

namespace SunnyFarm.Game.Levels.Corn;

/// <summary>
/// The grain field through the year: the child's guide ploughs two furrows with the tractor; then the child sows,
/// brings the rain cloud, spreads the plant food and lets the sun ripen the grain; crows come, and the child builds
/// a scarecrow that chases them off; the scythe cuts the grain, the harvester gathers the ears into sheaves, and
/// the sheaves carried into the basket win the game.
/// </summary>
public sealed class C_MG_Corn : A_Level
{
    /// <summary>The steps of a visit, in the order they are played.</summary>
    public const int StepPloughing = 0;
    public const int StepSowing = 1;
    public const int StepRain = 2;
    public const int StepPlantFood = 3;
    public const int StepSun = 4;
    public const int StepCrows = 5;
    public const int StepScythe = 6;
    public const int StepHarvester = 7;

    /// <summary>The tool numbers of the field, as the guide hands them over.</summary>
    public const int ToolSeeds = 0;
    public const int ToolPlantFood = 2;
    public const int ToolScythe = 4;
    public const int ToolHarvester = 5;
    public const int ToolSun = 6;

    /// <summary>The rain cloud's line and the crows' line: the level shows the cloud and the scarecrow board itself, the listener hands over nothing.</summary>
    public const int HeardCloud = 1;
    public const int HeardCrows = 3;

    public C_TractorCorn? c_tractor;
    public C_Seed? c_seed;
    public C_Seed? c_dobrevo;
    public C_CloudCorn? c_cloud;
    public C_SunInstrument? c_sun;
    public C_Crow[] c_crow = [];
    public C_WindowPugalo? c_window;
    public C_Cosa? c_cosa;
    public C_Kosilka? c_kosilka;
    public Transform? mt_instrument;
    public Transform? mt_charactersParent;
    public C_CharactersGame[] c_characters = [];

    public static A_Level Build(Transform parent) => CornScene.Build(parent);

    public override void f_Init()
    {
        f_PlaceGuides(mt_charactersParent, c_characters);
        f_PlaceTools(mt_instrument);
        f_InitField();
        base.f_Init();
    }

    public override A_Level f_Activ()
    {
        C_Sound._get?.f_SetBG(Random.Range(MusicId.WorkOnTheFarm, MusicId.WorkOnTheFarmEnd), false);
        f_PlaceTools(mt_instrument);
        f_InitField();
        return base.f_Activ();
    }

    public override IEnumerator IEActiv()
    {
        f_SetOrder();
        m_idStep = StepPloughing;
        yield return new WaitForSeconds(0.1f);
        C_UI.f_ActivButton(E_Button.backMap, true);
        C_TouchController.f_DoneTouch(true);
        c_tractor?.f_Activ();
    }

    public override void f_ActivInstrument(int _idInstrument)
    {
        if (!f_Live())
        {
            return;
        }

        switch (_idInstrument)
        {
            case ToolSeeds:
                c_seed?.f_Activ(true);
                break;
            case ToolPlantFood:
                c_dobrevo?.f_Activ(true);
                break;
            case ToolScythe:
                c_cosa?.f_Activ(true);
                break;
            case ToolHarvester:
                c_kosilka?.f_Activ();
                break;
            case ToolSun:
                c_sun?.f_Activ(true);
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
            case StepPloughing:
                f_AfterPloughing();
                break;
            case StepSowing:
                f_AfterSowing();
                break;
            case StepRain:
                f_AfterRain();
                break;
            case StepPlantFood:
                f_AfterPlantFood();
                break;
            case StepSun:
                f_AfterSun();
                break;
            case StepCrows:
                f_AfterCrows();
                break;
            case StepScythe:
                f_AfterScythe();
                break;
        }
    }

    /// <summary>The tractor has gone after the second furrow: the seed bag comes.</summary>
    private void f_AfterPloughing()
    {
        f_NextTool(c_characters, VoiceId.PlantTheSeeds, ToolSeeds, StepSowing);
    }

    /// <summary>The field is sown: the rain cloud comes down.</summary>
    private void f_AfterSowing()
    {
        f_Guide(VoiceId.DragTheRainCloud, HeardCloud);
        c_cloud?.f_Activ(true);
        m_idStep = StepRain;
    }

    /// <summary>The cloud has risen away: the plant food comes.</summary>
    private void f_AfterRain()
    {
        f_NextTool(c_characters, VoiceId.SprinklePlantFood, ToolPlantFood, StepPlantFood);
    }

    /// <summary>The plant food is spread: the sun comes.</summary>
    private void f_AfterPlantFood()
    {
        f_NextTool(c_characters, VoiceId.LetTheSunShine, ToolSun, StepSun);
    }

    /// <summary>The grain is ripe: the crows come (once, however often the sun reports), then the scarecrow board.</summary>
    private void f_AfterSun()
    {
        if (IsCoroutineRunning(nameof(IEWaitCrow)))
        {
            return;
        }

        foreach (var crow in c_crow)
        {
            crow.f_Activ();
        }

        StartCoroutine(nameof(IEWaitCrow), IEWaitCrow());
    }

    /// <summary>The scarecrow has chased every crow away: the scythe comes.</summary>
    private void f_AfterCrows()
    {
        f_NextTool(c_characters, VoiceId.CutWithTheScythe, ToolScythe, StepScythe);
    }

    /// <summary>The grain is cut: the guide walks off to drive the harvester.</summary>
    private void f_AfterScythe()
    {
        C_CharactersGame.f_Diactiv(c_characters, VoiceId.DriveTheHarvester, ToolHarvester, f_ActivInstrument);
        m_idStep = StepHarvester;
    }

    /// <summary>The crows have landed; the guide says so, and then the scarecrow puzzle opens.</summary>
    public IEnumerator IEWaitCrow()
    {
        yield return new WaitForSeconds(2.5f);
        f_Guide(VoiceId.CrowsEatTheGrain, HeardCrows);
        yield return new WaitForSeconds((C_Sound._get?.f_GetWait(VoiceId.CrowsEatTheGrain) ?? 1f) + 0.5f);
        c_window?.f_Activ(true);
        m_idStep = StepCrows;
    }

    /// <summary>Everything of the field back as before the first furrow.</summary>
    private void f_InitField()
    {
        foreach (var crow in c_crow)
        {
            crow.f_Init();
        }

        c_kosilka?.f_Init();
        c_cosa?.f_Init();
        c_window?.f_Init();
        c_tractor?.f_Init();
        c_seed?.f_Init();
        c_dobrevo?.f_Init();
        c_cloud?.f_Init();
        c_sun?.f_Init();
    }

    private void f_Guide(int _voice, int _instrument) => f_Guide(c_characters, _voice, _instrument, f_ActivInstrument);
}
