using System.Collections;
using SunnyFarm.Engine;

namespace SunnyFarm.Game.Levels.Road;

/// <summary>The squash of a pressed road control: the pick-up sound, down to 90 % and back in a third of a second.</summary>
internal static class RoadSquash
{
    public static IEnumerator Run(Transform trans)
    {
        C_Sound.f_Clik(EffectId.PickUp);
        var curve = C_Curve.f_GetCurve(trans.LocalScale.X, 0.9f, 1, 0.5f);
        yield return Tween.Scale(trans, curve, 3);
    }
}
