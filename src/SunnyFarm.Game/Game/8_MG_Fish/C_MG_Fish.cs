using System.Collections;
using System.Numerics;
using SunnyFarm.Engine;

namespace SunnyFarm.Game.Levels.Fish;

/// <summary>
/// The fish pond: the guide has the child pour a bag of little fish into the pond, decorate it piece by piece,
/// scoop the fallen leaves out with the net and feed the fish until they are grown; then the guide walks off, the
/// child's own guide comes with a rod, and every tap on the water casts the hook. Each fish caught flies into the
/// basket, and the last one starts the celebration.
/// </summary>
public sealed class C_MG_Fish : A_Level
{
    /// <summary>The tools' numbers as the guide hands them over: the bag, the decorations, the net, the food, the rod.</summary>
    public const int ToolBag = 0;
    public const int ToolDecor = 1;
    public const int ToolNet = 2;
    public const int ToolFood = 3;
    public const int ToolRod = 4;

    /// <summary>Where the bag, the net and the food are kept in <see cref="c_instrument"/>.</summary>
    public const int SlotBag = 0;
    public const int SlotNet = 1;
    public const int SlotFood = 2;
    public const int Slots = 3;

    /// <summary>The steps of a visit: before the start, each tool in the order it is handed over, then the rod's line and the fishing.</summary>
    public const int StepStart = 0;
    public const int StepBag = 1;
    public const int StepDecor = 2;
    public const int StepNet = 3;
    public const int StepFood = 4;
    public const int StepRod = 5;
    public const int StepFishing = 6;

    /// <summary>
    /// Where the bag and the decorations may be let go, and where a cast may land: in the pond's own space (see
    /// <see cref="mt_pond"/>), which is the world at full size.
    /// </summary>
    public static readonly (Vector2 Min, Vector2 Max) Pond = (new(-1, -0.8f), new(1, -0.1f));
    public static readonly (Vector2 Min, Vector2 Max) Cast = (new(-1, -0.8f), new(1, 0));

    /// <summary>The middle of the pond, where hints point (in the pond's space).</summary>
    public static readonly Vector2 PondMiddle = new(0, -0.45f);

    /// <summary>The pond's left and right ends in its space: its left stones and reeds, and its water's right shore.</summary>
    public const float PondLeft = -1.36f;
    public const float PondRight = 1.25f;

    /// <summary>Scaled about this height of the pond's space: a smaller pond keeps nearer the foot of the screen.</summary>
    public const float PondAnchorY = -0.75f;

    /// <summary>The pond (its banks, the fish, the leaves, the decorations' places, the fishers' place), fitted left of the guide.</summary>
    public Transform? mt_pond;

    /// <summary>The bin for the leaves, on the bank above the pond's left end.</summary>
    public Transform? mt_bin;

    /// <summary>The fallen leaves, at their places on the pond (<see cref="FishScene.LeafAt"/>) but at their own size.</summary>
    public C_TargetMuve[] c_leaves = [];

    public C_MuveObj?[] c_instrument = new C_MuveObj?[Slots];
    public C_DecorController? c_decorController;
    public C_Rod? c_rod;
    public Transform mt_charactersParent = null!;
    public C_CharactersGame[] c_characters = [];
    public Transform mt_instrument = null!;

    public static A_Level Build(Transform parent) => FishScene.Build(parent);

    /// <summary>Whether a world point lies over the pond's water, where the bag and the decorations may be let go.</summary>
    public bool f_InPond(Vector2 _pos) => f_Inside(f_ToPond(_pos), Pond);

    /// <summary>Whether a world point lies where a cast may land.</summary>
    public bool f_InCast(Vector2 _pos) => f_Inside(f_ToPond(_pos), Cast);

    /// <summary>The world point of a point in the pond's space.</summary>
    public Vector2 f_ToWorld(Vector2 _pond) => mt_pond?.TransformPoint(new Vector3(_pond, 0)).XY() ?? _pond;

    /// <summary>The pond's middle, where hints point (world).</summary>
    public Vector2 f_PondMiddle() => f_ToWorld(PondMiddle);

    /// <summary>How much smaller than full size the pond is drawn.</summary>
    public float f_PondScale() => mt_pond?.LocalScale.X ?? 1;

    private Vector2 f_ToPond(Vector2 _world) => mt_pond?.InverseTransformPoint(new Vector3(_world, 0)).XY() ?? _world;

    /// <summary>
    /// The pond lies in the part of the screen left of where the guide stands: centred there and made smaller on a
    /// narrow screen, so that the guide stands on the grass beside it and hides nothing the child must reach. The bin
    /// keeps its place on the bank above the pond's left end.
    /// </summary>
    public void f_FitPond(float _left)
    {
        if (mt_pond is null)
        {
            return;
        }

        var room = S_GuideRoom.f_LeftOfGuide(_left, 0.02f);
        var scale = room.f_Scale(PondRight - PondLeft, 0.45f);
        var x = room.Middle - ((PondLeft + PondRight) / 2 * scale);
        mt_pond.Position = new Vector3(x, PondAnchorY * (1 - scale), mt_pond.Position.Z);
        mt_pond.LocalScale = new Vector3(scale, scale, 1);
        if (mt_bin is not null)
        {
            mt_bin.Position = new Vector3(f_ToWorld(FishScene.BinAt.XY()), mt_bin.Position.Z);
        }

        for (var i = 0; i < c_leaves.Length && i < FishScene.LeafAt.Length; i++)
        {
            var leaf = c_leaves[i];
            var at = Transform.InverseTransformPoint(new Vector3(f_ToWorld(FishScene.LeafAt[i].XY()), 0));
            leaf.m_startPos = new Vector3(at.X, at.Y, FishScene.LeafAt[i].Z);
            if (leaf.Transform.Parent == leaf.mt_startParent)
            {
                leaf.Transform.LocalPosition = leaf.m_startPos;
            }
        }
    }

    public override void f_Init()
    {
        f_PlaceGuides(mt_charactersParent, c_characters);
        foreach (var tool in c_instrument)
        {
            tool?.f_Init();
        }

        base.f_Init();
    }

    public override A_Level f_Activ()
    {
        if (mt_instrument is not null)
        {
            var p = mt_instrument.Position;
            mt_instrument.Position = new Vector3(-0.3f - f_LeftEdge(), p.Y, p.Z);
        }

        f_FitPond(f_LeftEdge());
        foreach (var tool in c_instrument)
        {
            tool?.f_Init();
        }

        c_rod?.f_Init();
        c_decorController?.f_Init();
        m_idStep = StepStart;
        return base.f_Activ();
    }

    public override IEnumerator IEActiv()
    {
        C_Sound._get?.f_SetBG(Random.Range(MusicId.WorkOnTheFarm, MusicId.WorkOnTheFarmEnd), true);
        yield return new WaitForSeconds(0.1f);
        C_UI.f_ActivButton(E_Button.backMap, true);
        C_TouchController.f_DoneTouch(true);
        f_ActivInstrument(ToolBag);
        f_Guide(c_characters, VoiceId.DragThisIntoTheWater, ToolBag, f_ActivInstrument);
        m_idStep = StepBag;
    }

    public override void f_ActivInstrument(int _idInstrument)
    {
        if (!f_Live())
        {
            return;
        }

        switch (_idInstrument)
        {
            case ToolBag:
                // The guide's line ends after the bag came out at once: a bag already out, or poured empty, stays as it is.
                if (c_instrument[SlotBag] is C_FishPackage { GameObject.ActiveSelf: false } bag && bag.f_HasFish())
                {
                    bag.f_Activ(true);
                }

                break;
            case ToolDecor:
                c_decorController?.f_SetDecor();
                break;
            case ToolNet:
                c_instrument[SlotNet]?.f_Activ(true);
                break;
            case ToolFood:
                c_instrument[SlotFood]?.f_Activ(true);
                break;
            case ToolRod:
                c_rod?.f_Activ();
                m_idStep++;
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
            case StepBag:
                f_NextTool(c_characters, VoiceId.MakeThePondPretty, ToolDecor, StepDecor);
                break;
            case StepDecor:
                f_NextTool(c_characters, VoiceId.ScoopOutTheLeaves, ToolNet, StepNet);
                break;
            case StepNet:
                f_NextTool(c_characters, VoiceId.SprinkleFishFood, ToolFood, StepFood);
                break;
            case StepFood:
                C_CharactersGame.f_Diactiv(c_characters, VoiceId.TapToThrowTheLine, ToolRod, f_ActivInstrument);
                m_idStep = StepRod;
                break;
        }
    }

    private static bool f_Inside(Vector2 _pos, (Vector2 Min, Vector2 Max) _area) =>
        _pos.X > _area.Min.X && _pos.X < _area.Max.X && _pos.Y > _area.Min.Y && _pos.Y < _area.Max.Y;
}
