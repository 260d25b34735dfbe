using System.Collections;
using System.Numerics;
using SunnyFarm.Engine;

namespace SunnyFarm.Game.Levels.Chicken;

/// <summary>
/// The chicken yard: three sad chickens peck about; the guide tells the child to cheer them up, and then the yard
/// goes through its chores: three servings in which every chicken asks for its food in its bubble, six worms,
/// water, the dung swept away, and each chicken carried to its door of the coop. Inside the henhouse the child
/// carries each hen onto a nest; the hens lay three eggs each, and the ninth egg in the basket starts the
/// celebration.
/// </summary>
public sealed class C_MG_Chicken : A_Level
{
    public const int Worms = 6;
    public const int Servings = 3;
    public const int EggsPerHen = 3;

    /// <summary>The steps of a visit, in the order they are played.</summary>
    public const int StepCheer = 0;
    public const int StepFood = 1;
    public const int StepWorms = 2;
    public const int StepWater = 3;
    public const int StepCleaning = 4;
    public const int StepToDoors = 5;
    public const int StepNests = 6;
    public const int StepEggs = 7;

    /// <summary>What <see cref="f_ActivInstrument"/> is told: the greeting is over, a tool to hand over, the eggs' first line is over.</summary>
    public const int HeardGreeting = 0;
    public const int ToolFood = 1;
    public const int ToolWorm = 2;
    public const int ToolWater = 3;
    public const int ToolBroom = 4;
    public const int HeardEggs = 15;

    /// <summary>A number beyond the tools: the guide's listener hands over nothing.</summary>
    public const int NoTool = 10;

    /// <summary>The bubbles of the yard's chickens: to be tapped, and water (the foods are 1 to 6).</summary>
    public const int BubbleTap = 0;
    public const int BubbleWater = 7;

    public C_ChickenMuve[] c_chickenMuve = [];
    public C_ChickenEgg[] c_chickenEgg = [];
    public GameObject[] mg_bg = [];
    public C_OrderLeyer[] c_orderEgg = [];
    public S_EatInfoChiken s_food;
    public C_WormChicken c_worm = null!;
    public C_MuveObj c_water = null!;
    public C_MuveObj c_clean = null!;
    public Transform mt_charactersParent = null!;
    public C_CharactersGame[] c_characters = [];
    public Transform mt_instrument = null!;
    public bool m_eat;
    public bool m_muve;
    public bool m_water;
    public bool m_egg;
    public int m_idWorm;

    /// <summary>The coop doors, one per chicken (each chicken's <see cref="C_ChickenMuve.c_target"/>).</summary>
    public C_ReactObj[] c_doors = [];

    /// <summary>The chickens' floor (with their food and worms), fitted left of the guide.</summary>
    public Transform? mt_yard;

    /// <summary>The yard's sky, whose sun is kept inside a narrow screen.</summary>
    public C_Sky? c_sky;

    /// <summary>The dung comes once per visit, however often the water reports its end.</summary>
    public bool m_poo;

    public static A_Level Build(Transform parent) => ChickenScene.Build(parent);

    public override void f_Init()
    {
        f_PlaceGuides(mt_charactersParent, c_characters);

        foreach (var chicken in c_chickenMuve)
        {
            chicken.f_Activ(false);
        }

        foreach (var hen in c_chickenEgg)
        {
            hen.f_Init();
        }

        foreach (var door in c_doors)
        {
            door.f_React(false);
        }

        f_PlaceTools(mt_instrument);
        var left = f_LeftEdge();
        f_FitYard(left);
        c_sky?.f_FitSun(-left);
        c_water?.f_Init();
        m_idWorm = 0;
        m_idStep = StepCheer;
        s_food.f_Init();
        c_worm?.f_Init();
        c_clean?.f_Init();
        base.f_Init();
    }

    public override IEnumerator IEActiv()
    {
        m_eat = false;
        m_muve = false;
        m_water = false;
        m_egg = false;
        m_poo = false;
        C_Sound._get?.f_SetBG(Random.Range(MusicId.WorkOnTheFarm, MusicId.WorkOnTheFarmEnd), false);
        f_SetBG(true);

        // The chickens are sad and pacing before the guide speaks: with the voice off the guide's lines end at
        // once, and the comforting stage must find them there.
        foreach (var chicken in c_chickenMuve)
        {
            chicken.f_Activ(true);
        }

        f_SetOrder();
        f_Guide(VoiceId.WelcomeToTheChickenYard, HeardGreeting, f_ActivInstrument);
        yield return new WaitForSeconds(0.1f);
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
            case HeardGreeting:
                f_Guide(VoiceId.TapTheSadAnimals, StepCheer, f_Clik);
                C_TouchController.f_DoneTouch(true);
                break;
            case ToolFood:
                if (s_food.f_ChekFood())
                {
                    f_StartWaitEat(s_food.m_count >= Servings);
                }

                break;
            case ToolWorm:
                c_worm.f_Activ();
                break;
            case ToolWater:
                c_water.f_Activ(true);
                break;
            case ToolBroom:
                c_clean.f_Activ(true);
                break;
            case HeardEggs:
                f_Guide(VoiceId.EggsIntoTheBasket, NoTool, f_ActivInstrument);
                break;
        }
    }

    /// <summary>
    /// Among the chickens that still want something (not yet drunk with <paramref name="_water"/>, else still sad),
    /// one at random shows bubble <paramref name="_idBubble"/>: false. When none is left, the bubbles go, the
    /// chickens go to their feeding places (not for water), the stage becomes <paramref name="_nextStep"/>: true.
    /// </summary>
    public bool f_ActivBubble(int _nextStep, int _idBubble, bool _water)
    {
        var want = c_chickenMuve.Where(c => _water ? !c.m_water : c.m_sad).ToList();
        if (want.Count > 0)
        {
            var chosen = want[Random.Range(0, want.Count)];
            chosen.f_ActivBubble(_idBubble);
            if (!_water)
            {
                C_Help.f_Help(new S_HelpClik(chosen.Transform, 0.3f));
            }

            return false;
        }

        for (var i = 0; i < c_chickenMuve.Length; i++)
        {
            var chicken = c_chickenMuve[i];
            chicken.c_bubbleIcon?.f_Activ(false);
            chicken.f_ActivCollider(false);
            if (!_water)
            {
                chicken.f_SetMuveCentr(i);
            }
        }

        m_idStep = _nextStep;
        return true;
    }

    public override void f_Clik(int _step)
    {
        if (!f_Live())
        {
            return;
        }

        switch (_step)
        {
            case StepCheer when m_idStep == StepCheer:
                f_ActivBubble(StepFood, BubbleTap, false);
                break;
            case StepWater when m_idStep is StepWorms or StepWater:
                if (f_ActivBubble(StepWater, BubbleWater, true))
                {
                    f_Clik();
                }
                else if (m_water)
                {
                    c_water.f_Activ(true);
                }
                else
                {
                    m_water = true;
                    f_Guide(VoiceId.GiveThemWater, ToolWater, f_ActivInstrument);
                }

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
            case StepFood:
                f_AfterServing();
                break;
            case StepWorms:
                f_AfterWorm();
                break;
            case StepWater:
                f_AfterWater();
                break;
            case StepCleaning:
                f_AfterCleaning();
                break;
            case StepToDoors:
                f_AfterDoor();
                break;
            case StepNests:
                f_AfterNest();
                break;
            case StepEggs:
                f_AfterEgg();
                break;
        }
    }

    /// <summary>The chickens are at their feeding places (the first time), or a serving is eaten: the food comes, or the next serving.</summary>
    private void f_AfterServing()
    {
        if (!m_eat)
        {
            m_eat = true;
            f_Guide(VoiceId.GiveEachTheFoodItWants, ToolFood, f_ActivInstrument);
        }
        else if (s_food.f_ChekFood())
        {
            f_StartWaitEat(s_food.m_count >= Servings);
        }
    }

    /// <summary>A worm is eaten: the next one comes; after the last, the water.</summary>
    private void f_AfterWorm()
    {
        m_idWorm += 1;
        if (m_idWorm < Worms)
        {
            c_worm.f_Activ();
        }
        else
        {
            m_idStep = StepWater;
            f_Clik(StepWater);
        }
    }

    /// <summary>Every chicken has drunk: they drop their dung, once however often the water reports.</summary>
    private void f_AfterWater()
    {
        if (!m_poo)
        {
            m_poo = true;
            StartCoroutine(nameof(IEPoo), IEPoo());
        }
    }

    /// <summary>The yard is clean: one chicken, chosen at random, shows the way to its door.</summary>
    private void f_AfterCleaning()
    {
        if (!m_muve)
        {
            m_muve = true;
            f_Guide(VoiceId.CarryChickensToTheirDoors, NoTool, f_ActivInstrument);
        }

        var picked = c_chickenMuve.Length > 0 ? Random.Range(0, c_chickenMuve.Length) : -1;
        for (var i = 0; i < c_chickenMuve.Length; i++)
        {
            c_chickenMuve[i].f_SetMuve(i == picked);
        }

        m_idStep = StepToDoors;
    }

    /// <summary>A chicken is through its door: the next one shows its way; after the last, the fade to the henhouse.</summary>
    private void f_AfterDoor()
    {
        var outside = c_chickenMuve.Where(c => c.GameObject.ActiveSelf).ToList();
        if (outside.Count == 0)
        {
            C_UI.f_DacitvButtons();
            C_TouchController.f_DoneTouch(false);
            C_Fader._get?.f_Show(f_DoneFader);
        }
        else
        {
            // The next chicken shows the way to its door too.
            outside[Random.Range(0, outside.Count)].f_SetMuve(true);
        }
    }

    /// <summary>A hen is on her nest: the next hen comes; after the last, the basket and the eggs.</summary>
    private void f_AfterNest()
    {
        if (c_chickenEgg.FirstOrDefault(h => !h.GameObject.ActiveSelf) is { } next)
        {
            next.f_Activ(true);
        }
        else
        {
            m_idStep = StepEggs;
            C_Basket._get?.f_Activ(c_chickenEgg.Length * EggsPerHen);
            f_Clik();
        }
    }

    /// <summary>An egg is in the basket (or the hens are all on their nests): every hen lays on.</summary>
    private void f_AfterEgg()
    {
        if (!m_egg)
        {
            m_egg = true;
            f_Guide(VoiceId.LookEggs, HeardEggs, f_ActivInstrument);
        }

        foreach (var hen in c_chickenEgg)
        {
            hen.f_WorkEgg();
        }
    }

    /// <summary>
    /// The chickens pace, eat and hunt worms in the part of the screen left of where the guide stands (its place
    /// follows the right edge): the floor is centred there and made smaller on a narrow screen, so no chicken
    /// walks behind the guide or off the left edge.
    /// </summary>
    public void f_FitYard(float _left)
    {
        if (mt_yard is null)
        {
            return;
        }

        var room = S_GuideRoom.f_LeftOfGuide(_left, 0.15f);
        var scale = room.f_Scale(YardWidth, 0.6f);
        var p = mt_yard.Position;
        mt_yard.Position = new Vector3(room.Middle, p.Y, p.Z);
        mt_yard.LocalScale = new Vector3(scale, scale, 1);
    }

    /// <summary>The width the chickens need at full size.</summary>
    public const float YardWidth = 1.6f;

    public override void f_SetOrder()
    {
        base.f_SetOrder();
        f_SetOrder(c_orderEgg);
    }

    private void f_StartWaitEat(bool _done)
    {
        if (!IsCoroutineRunning(nameof(IEWaitEat)))
        {
            StartCoroutine(nameof(IEWaitEat), IEWaitEat(_done));
        }
    }

    /// <summary>The next serving a second later; after the last, the chickens walk again and the worms come.</summary>
    public IEnumerator IEWaitEat(bool _done)
    {
        if (!_done)
        {
            yield return new WaitForSeconds(1);
            s_food.f_Activ(c_chickenMuve);
            yield break;
        }

        yield return new WaitForSeconds(2);
        foreach (var chicken in c_chickenMuve)
        {
            chicken.f_SetMuveRandom();
        }

        yield return new WaitForSeconds(2);
        m_idStep = StepWorms;
        f_Guide(VoiceId.TapAWorm, ToolWorm, f_ActivInstrument);
    }

    /// <summary>The chickens drop their dung one after another, in a random order; then the broom comes.</summary>
    public IEnumerator IEPoo()
    {
        yield return new WaitForSeconds(1);
        var order = Enumerable.Range(0, c_chickenMuve.Length).ToList();
        while (order.Count > 0)
        {
            var k = Random.Range(0, order.Count);
            c_chickenMuve[order[k]].f_SetPoo();
            order.RemoveAt(k);
            yield return new WaitForSeconds(1);
        }

        m_idStep = StepCleaning;
        f_Guide(VoiceId.CleanUpTheMess, ToolBroom, f_ActivInstrument);
    }

    /// <summary>In the black frame: the henhouse instead of the yard, and a second later the first hen.</summary>
    public void f_DoneFader()
    {
        if (!f_Live())
        {
            return;
        }

        m_idStep = StepNests;
        f_SetBG(false);
        StartCoroutine(nameof(IENextStep), IENextStep());
    }

    public IEnumerator IENextStep()
    {
        yield return new WaitForSeconds(1);
        C_UI.f_ActivButton(E_Button.backMap, true);
        if (c_chickenEgg.Length > 0)
        {
            c_chickenEgg[0].f_Activ(true);
        }

        C_TouchController.f_DoneTouch(true);
        f_Guide(VoiceId.MommyBirdsOnTheNests, NoTool, f_ActivInstrument);
    }

    /// <summary>The yard (true) or the inside of the henhouse (false).</summary>
    public void f_SetBG(bool _start) => f_ShowFirst(mg_bg, _start);

    private void f_Guide(int _voice, int _instrument, C_CharactersGame.f_ListenerDone _listener) =>
        f_Guide(c_characters, _voice, _instrument, _listener);
}
