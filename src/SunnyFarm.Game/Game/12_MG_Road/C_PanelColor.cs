using System.Numerics;
using SunnyFarm.Engine;

namespace SunnyFarm.Game;

/// <summary>The colour panel: its buttons and the ring that marks the chosen paint.</summary>
public sealed class C_PanelColor : A_ActivObj
{
    public Transform mt_circle = null!;
    public Transform[] mt_button = [];

    public void f_ChoiseColor(int _id)
    {
        if (_id < 0 || _id >= mt_button.Length)
        {
            return;
        }

        mt_circle.SetParent(mt_button[_id], false);
        mt_circle.LocalPosition = new Vector3(0, 0, -0.1f);
    }

    public override void f_Activ(bool _activ)
    {
        if (_activ)
        {
            f_ChoiseColor(0);
        }

        base.f_Activ(_activ);
    }
}
