using System.Numerics;
using SunnyFarm.Engine;

namespace SunnyFarm.Game;

/// <summary>
/// Where an animal lives in a level: its home (local position: y and z when shown, x and y when it walks home),
/// its pen (local x from <c>Pen.X</c> to <c>Pen.Y</c>), its base sorting order (its parts span about 20 above),
/// the floor its dung stays on (the animal's parent when none), the object it hides when it starts pacing,
/// the puddles of a pig's pen, and the bubble's picture and icons (0 tap me, 1 food, 2 water).
/// </summary>
public sealed record AnimalPlace(Vector3 Home, Vector2 Pen, int BaseOrder)
{
    public Transform? Floor { get; init; }

    public GameObject? Water { get; init; }

    public Transform[] Puddles { get; init; } = [];

    public string Bubble { get; init; } = "common/bubble";

    public string[] BubbleIcons { get; init; } = ["common/bubble_heart", "common/bubble_hay", "common/bubble_water"];
}
