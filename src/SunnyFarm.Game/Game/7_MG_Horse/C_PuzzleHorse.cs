using System.Numerics;
using SunnyFarm.Engine;

namespace SunnyFarm.Game.Levels.Horse;

/// <summary>A piece of the scanner's picture puzzle: shown at its place, it flies to its start; let go on its place it fits there.</summary>
public sealed class C_PuzzleHorse : C_MuveObj
{
    public C_ScanerBGBounts c_scaner = null!;

    public override void f_Init()
    {
        m_rayDrag = false;
        base.f_Init();
    }

    /// <summary>Shown where it belongs in the picture, then off to its start place (the flag is not used).</summary>
    public override void f_Activ(bool _activ)
    {
        if (c_target.Length > 0)
        {
            Transform.Position = c_target[0].Transform.Position with { Z = Transform.Position.Z };
        }

        Transform.LocalScale = Vector3.One;
        m_activ = true;
        GameObject.SetActive(true);
        f_RayNotWork();
    }

    public override I_Touch? f_Down(Vector2 _pos)
    {
        f_SetHelpAll(true);
        return base.f_Down(_pos);
    }

    public override void f_Up(Vector2 _pos)
    {
        base.f_Up(_pos);
        f_SetHelpAll(false);
    }

    public override void f_RayWork(C_Target _target)
    {
        f_PutOn(_target, EffectId.PuzzlePieceFits, false);
        c_scaner.f_SetBounts();
    }

    public override void f_DoneReturn() => f_ActivCollider(true);
}
