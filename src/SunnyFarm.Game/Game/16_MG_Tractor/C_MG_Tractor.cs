using System.Collections;
using System.Numerics;
using SunnyFarm.Engine;

namespace SunnyFarm.Game.Levels.Tractor;

/// <summary>
/// The small tractor game of the fair, seen from above: the three guides' small tractors on an endless meadow.
/// The chosen guide's tractor is the child's, steered with the wheel; the other two roam by themselves. The camera
/// follows the child's tractor over four meadow tiles that come round again as it drives. Fifty things picked up
/// by the child's tractor win the game: the podium shows the three guides, the chosen one in front.
/// </summary>
public sealed class C_MG_Tractor : A_Level
{
    /// <summary>Things for the child's tractor to pick up.</summary>
    public const int Goal = 50;

    /// <summary>A tile farther than this from the camera (on either axis) comes round to the other side.</summary>
    public const float Recycle = 5;

    /// <summary>The camera closes this fraction of the way to the child's tractor per second.</summary>
    public const float CameraFollow = 10;

    public const float CameraZ = -10;

    /// <summary>The other tractors keep this far from the wheel's middle: the wheel and a tractor's half length.</summary>
    public const float HelmKeepOff = 0.65f;

    public const float BackdropZ = 9;

    /// <summary>The tiles' places at every entry, in array order.</summary>
    public static readonly Vector3[] TilePlaces = [new(-2.5f, -2.5f, 0), new(2.5f, -2.5f, 0), new(2.5f, 2.5f, 0), new(-2.5f, 2.5f, 0)];

    public Transform mt_camera = null!;
    public Transform mt_grassempty = null!;
    public C_HelmTractor c_helm = null!;
    public Transform[] mt_grass = [];
    public C_GrassTractor[] c_grass = [];
    public C_TractorSmall[] c_tractor = [];
    public int m_idCharacter;
    public int m_count;

    /// <summary>What stays on the screen while the camera moves (the wheel): it is kept on the camera every frame.</summary>
    public Transform mt_screen = null!;

    public static A_Level Build(Transform parent) => TractorScene.Build(parent);

    /// <summary>Resets the count and the wheel, and puts the camera (and the backdrop) back where every other level expects it.</summary>
    public override void f_Init()
    {
        m_count = 0;
        c_helm.f_Init();
        if (World.MainCamera is { } cam)
        {
            mt_camera = cam.Transform;
            mt_camera.Position = new Vector3(0, 0, CameraZ);
        }

        mt_grassempty.Position = new Vector3(0, 0, BackdropZ);
        f_KeepOnScreen();

        // Things that were flying to the counter when the game was left go back to their tiles.
        foreach (var g in c_grass)
        {
            foreach (var i in g.c_items)
            {
                i.f_Home();
            }
        }

        base.f_Init();
    }

    public override A_Level f_Activ()
    {
        C_Sound._get?.f_SetBG(Random.Range(MusicId.FairTune, MusicId.FairTuneEnd), false);
        c_helm.f_Init();
        for (var i = 0; i < mt_grass.Length && i < TilePlaces.Length; i++)
        {
            mt_grass[i].LocalPosition = TilePlaces[i];
        }

        return base.f_Activ();
    }

    public override IEnumerator IEActiv()
    {
        m_idCharacter = f_Chosen();
        foreach (var g in c_grass)
        {
            g.f_Reset(false);
        }

        var left = false;
        for (var i = 0; i < c_tractor.Length; i++)
        {
            if (i == m_idCharacter)
            {
                c_tractor[i].f_SetPlayer(true, false);
            }
            else
            {
                c_tractor[i].f_SetPlayer(false, left);
                left = true;
            }
        }

        if (C_MG_Final._get is { } final)
        {
            final.m_idlevels = C_MG_Final.f_GetSet(E_Levels.tractor);
            final.m_idCharacter = m_idCharacter;
        }

        C_Sound._get?.f_SetVoice(VoiceId.TurnTheWheel);
        yield return new WaitForSeconds(1);

        c_helm.f_Activ(true);
        C_Score._get?.f_Activ(2, Goal);
        C_UI.f_ActivButton(E_Button.backFair, true);
        C_TouchController.f_DoneTouch(true);
    }

    /// <summary>The child's tractor picked one more thing up; the fiftieth wins.</summary>
    public override void f_Clik()
    {
        if (!f_IsUsed() || m_count >= Goal)
        {
            return;
        }

        m_count++;
        if (m_count < Goal)
        {
            return;
        }

        C_Sound._get?.f_SetVoice(Random.Range(VoiceId.PraiseGreatJob, VoiceId.PraiseFantastic + 1));
        C_TouchController.f_DoneTouch(false);
        f_Stop();
        C_UI.f_DacitvButtons();
        C_MG_Final.f_ShowPodium(E_Levels.tractor, m_idCharacter);
    }

    /// <summary>The child's tractor, or none when the scene has no tractor for the chosen guide.</summary>
    public C_TractorSmall? f_Player() =>
        m_idCharacter >= 0 && m_idCharacter < c_tractor.Length ? c_tractor[m_idCharacter] : null;

    public void f_MuveTractor() => f_Player()?.f_Muve();

    public void f_Rotate(float _direction) => f_Player()?.f_Rotate(_direction);

    public void f_Stop() => f_Player()?.f_Stop();

    /// <summary>The camera follows the child's tractor, the backdrop and the wheel stay with it, and the tiles come round.</summary>
    protected override void Update()
    {
        if (f_Player() is { } player && mt_camera is not null)
        {
            var p = player.mt_trans.Position;
            mt_camera.Position = Vector3.Lerp(mt_camera.Position, new Vector3(p.X, p.Y, CameraZ), Math.Clamp(CameraFollow * Time.DeltaTime, 0, 1));
        }

        f_KeepOnScreen();
        for (var i = 0; i < mt_grass.Length; i++)
        {
            f_CheckPos(i);
        }

        var wheel = c_helm.Transform.Position.XY();
        foreach (var t in c_tractor)
        {
            if (t != f_Player())
            {
                t.f_KeepOff(wheel, HelmKeepOff);
            }
        }
    }

    /// <summary>Moves tile <paramref name="_i"/> to the other side when it has fallen too far behind, and freshens it.</summary>
    public void f_CheckPos(int _i)
    {
        var c = mt_camera?.Position ?? Vector3.Zero;
        var t = mt_grass[_i];
        var p = t.Position;
        var x = p.X < c.X - Recycle ? c.X + Recycle : p.X > c.X + Recycle ? c.X - Recycle : p.X;
        var y = p.Y < c.Y - Recycle ? c.Y + Recycle : p.Y > c.Y + Recycle ? c.Y - Recycle : p.Y;
        if (x == p.X && y == p.Y)
        {
            return;
        }

        t.Position = new Vector3(x, y, p.Z);
        if (_i < c_grass.Length)
        {
            c_grass[_i].f_Reset(true);
        }
    }

    private void f_KeepOnScreen()
    {
        var c = mt_camera?.Position ?? Vector3.Zero;
        mt_grassempty.Position = new Vector3(c.X, c.Y, BackdropZ);
        mt_screen.Position = new Vector3(c.X, c.Y, mt_screen.Position.Z);
    }

    /// <summary>The chosen guide's index, kept to the tractors there are.</summary>
    private int f_Chosen()
    {
        var i = (int)(C_CharacterController._get?.e_character ?? E_Character.Zaza);
        return i >= 0 && i < c_tractor.Length ? i : 0;
    }
}
