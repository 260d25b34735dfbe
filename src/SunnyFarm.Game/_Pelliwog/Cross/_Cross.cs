using System.Collections;
using System.Numerics;
using SunnyFarm.Engine;

namespace SunnyFarm.Game;

/// <summary>
/// The cross-promotion strip: icons of other free programs for young children, at the edge of the screen, on a
/// strip that scrolls under the finger and drifts by itself. A tap on an icon opens the parental gate; only when a
/// grown-up passes it is the program's store page opened, and only for a listed program with a well-formed id.
/// </summary>
public sealed class _Cross : Component
{
    /// <summary>The text resource of the program list.</summary>
    public const string ListName = "Data/CrossID";

    /// <summary>The sprite area of the icons; each is named <see cref="IconPrefix"/> and its program's name.</summary>
    public const string IconsFolder = "shell";

    public const string IconPrefix = "cross_";

    public _IDCross s_idInfo;
    public Transform mt_trans = null!;
    public Func<Transform, GameObject>? mg_button;
    public _Scroll c_scrol = null!;
    public Transform mt_transScrollContainer = null!;
    public Transform? mt_more;
    public string ms_name = string.Empty;
    public bool m_portrait;
    public Vector2 m_pos;

    /// <summary>The "more" label's height over the row: clear of the icons' tops.</summary>
    public const float MoreY = 0.28f;

    [ThreadStatic]
    public static _Cross? _get;

    static _Cross() => StaticReset.Register(() => _get = null);

    public _Cross f_Init(bool _portrait)
    {
        if (_get is null)
        {
            _get = this;
            m_portrait = _portrait;
            c_scrol.m_portrit = _portrait;
            f_BuildIcons();
            var left = World.MainCamera?.ScreenToWorldPoint(Vector3.Zero).X ?? -16f / 9f;

            // In portrait the strip rises from the bottom edge; on a wide screen it is a column that slides in
            // from the left edge (the right edge holds the guide chooser and the sound buttons).
            m_pos = _portrait ? new Vector2(-1.3f, -0.88f) : new Vector2(left - 0.3f, left + 0.21f);
            if (mt_more is not null)
            {
                mt_more.Position = new Vector3(left, 0, mt_more.Position.Z);
                var p = mt_more.LocalPosition;
                mt_more.LocalPosition = new Vector3(p.X, MoreY, 0);
            }
        }

        c_scrol.f_Init(m_portrait);
        f_Muve(m_pos.X);
        s_idInfo = ShellData.f_Read<_IDCross>(World.Assets.GetText(ListName));
        GameObject.SetActive(false);
        return this;
    }

    public void f_Muve(float _pos)
    {
        var z = mt_trans.LocalPosition.Z;
        mt_trans.LocalPosition = m_portrait ? new Vector3(0, _pos, z) : new Vector3(_pos, 0, z);
    }

    public void f_Activ(bool _activ)
    {
        if (GameObject.ActiveSelf == _activ)
        {
            return;
        }

        c_scrol.m_work = false;
        c_scrol.f_OffOnCollider(false);
        StopCoroutine(nameof(IEActiv));
        GameObject.SetActive(true);
        StartCoroutine(nameof(IEActiv), IEActiv(_activ));
    }

    public IEnumerator IEActiv(bool _activ)
    {
        var p = mt_trans.LocalPosition;
        yield return Tween.Step(ShellCurves.f_Flat(m_portrait ? p.Y : p.X, _activ ? m_pos.Y : m_pos.X), 1, f_Muve);

        GameObject.SetActive(_activ);
        if (!_activ)
        {
            _Pelliwog._get?.f_DoneActiv();
        }

        c_scrol.m_work = _activ;
        c_scrol.f_OffOnCollider(_activ);
    }

    /// <summary>An icon was tapped: the gate asks for a grown-up before anything leaves the game.</summary>
    public void f_ClikCross(string _name)
    {
        ms_name = _name;
        _ParentControll._get?.f_Activ(true, f_DoneParent);
    }

    /// <summary>The gate was passed: the store page of the tapped program opens, if it is listed with a good id.</summary>
    public void f_DoneParent(bool _done)
    {
        if (!_done)
        {
            return;
        }

        foreach (var game in s_idInfo.s_game ?? [])
        {
            if (game.ms_name == ms_name)
            {
                if (StoreLink.f_PageOf(game.ms_id) is { } page)
                {
                    World.Platform.OpenUrl(page);
                }

                return;
            }
        }
    }

    /// <summary>An icon for every program of the icon folder but this game's own, in a new random order at every start.</summary>
    private void f_BuildIcons()
    {
        if (mg_button is null)
        {
            return;
        }

        var own = World.Platform.AppIdentifier;
        var candidates = World.Assets.ListSprites(IconsFolder).Where(n => f_NameOf(n) is { Length: > 0 } name && name != own).ToList();

        // The order draws from its own source, seeded as the game's is: building the strip changes nothing the game draws.
        var random = new Rand(World.Random.Seed);
        while (candidates.Count > 0)
        {
            var sprite = candidates[random.Range(0, candidates.Count)];
            candidates.Remove(sprite);
            var go = mg_button(mt_transScrollContainer);
            go.Name = f_NameOf(sprite);
            if (go.GetComponent<SpriteRenderer>() is { } sr)
            {
                sr.Sprite = World.Assets.GetSprite(sprite);
                sr.SortingOrder = 2000;
            }
        }

        c_scrol.f_Reset();
    }

    /// <summary>The program's name of an icon sprite ("shell/cross_org.kde.gcompris"), or empty for another sprite.</summary>
    private static string f_NameOf(string _sprite)
    {
        var file = _sprite[(_sprite.LastIndexOf('/') + 1)..];
        return file.StartsWith(IconPrefix, StringComparison.Ordinal) ? file[IconPrefix.Length..] : string.Empty;
    }
}
