using System.Collections;
using System.Numerics;
using SunnyFarm.Engine;

namespace SunnyFarm.Game.Levels.Fair;

/// <summary>
/// A stall of the fair: its sprites, its figures and the game it opens (<see cref="e_enum"/>). It always stands
/// in view; a tap (see <see cref="C_MG_Fair"/>) makes its figures cheer, squashes it and opens its game.
/// Its collider is on only while a finger is down on the fair, so that the release can find it.
/// </summary>
public sealed class C_ChoiseGameFair : A_ActivObj
{
    public A_Animation[] a_anim = [];
    public E_Levels e_enum;
    public SpriteRenderer[] ms_sr = [];

    public override void f_Init()
    {
        mt_trans.LocalScale = Vector3.One;
        m_activ = false;
        f_ActivCollider(false);
        foreach (var sr in ms_sr)
        {
            sr.Color = Color.White;
        }
    }

    /// <summary>The stalls never pop in or out.</summary>
    public override void f_Activ(bool _activ)
    {
    }

    /// <summary>The stall was tapped: its figures cheer with their own call, input stops and its game opens.</summary>
    public void f_Ray()
    {
        foreach (var a in a_anim)
        {
            if (a.m_randomSound.Length > 0)
            {
                var range = a.m_randomSound[0];
                C_Sound.f_Clik(Random.Range((int)range.X, (int)range.Y));
            }

            a.f_SetAnimation(E_Animation.Happy);
        }

        C_TouchController.f_DoneTouch(false);
        StartCoroutine(nameof(IEClik), IEClik());
    }

    public IEnumerator IEClik()
    {
        yield return Tween.Scale(mt_trans, C_Curve.f_GetCurve(mt_trans.LocalScale.X, 0.9f, 1, 0.5f), 3);

        f_Activ(false);
        C_GameMananger._get?.f_ChoiseLevel(e_enum);
    }
}
