using System.Collections;
using System.Numerics;
using SunnyFarm.Engine;

namespace SunnyFarm.Game.Levels.Fair;

/// <summary>
/// The chosen guide at the fair: it waits beyond the screen's left edge, walks in to its place (local x 0) with
/// footsteps and cheers when it arrives; it stays there while the fair scrolls behind it.
/// </summary>
public sealed class C_CharacterFair : A_Animation
{
    /// <summary>How far beyond the left edge the guide waits (in its parent's space).</summary>
    public const float Offstage = 1.5f;

    public override void f_Activ(bool _activ)
    {
        mt_trans.LocalPosition = new Vector3(SceneKit.LeftEdge() - Offstage, 0, 0);
        mt_trans.LocalScale = Vector3.One;
        base.f_Activ(_activ);
    }

    /// <summary>The walk-in: two seconds from where it stands to its place, then a cheer.</summary>
    public IEnumerator IEActiv()
    {
        f_SetAnimation(E_Animation.Walk);
        C_Sound.f_SetLoop(LoopId.Footsteps);
        var curve = C_Curve.f_GetCurve(mt_trans.LocalPosition.X, 0);
        yield return Tween.Step(0.5f, step => mt_trans.LocalPosition = new Vector3(curve.Evaluate(step), 0, 0));

        C_Sound.f_StopLoop();
        f_SetAnimation(E_Animation.Happy);
    }
}
