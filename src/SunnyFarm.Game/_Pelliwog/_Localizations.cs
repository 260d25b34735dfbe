using SunnyFarm.Engine;

namespace SunnyFarm.Game;

/// <summary>
/// The written texts in five languages: the language is picked from the system language at every start (it is not
/// stored), written into the scene's text meshes with a font size per text and language, and single words (the
/// gate's number words) are served by index.
/// </summary>
public sealed class _Localizations : Component
{
    /// <summary>The text resource the tables are read from.</summary>
    public const string DataName = "localization";

    public _GlobalLocalization s_info;
    public E_Lounthg e_enum;
    public int m_test;

    [ThreadStatic]
    public static _Localizations? _get;

    static _Localizations() => StaticReset.Register(() => _get = null);

    public _Localizations f_Init()
    {
        _get ??= this;
        m_test = 0;
        e_enum = f_LanguageOf(World.Platform.SystemLanguage);
        m_test = (int)e_enum;
        s_info.f_Init((int)e_enum);
        return this;
    }

    /// <summary>Polish, Russian and Ukrainian systems get their own texts; every other language the English ones.</summary>
    public static E_Lounthg f_LanguageOf(string _systemLanguage) => _systemLanguage switch
    {
        "pl" => E_Lounthg.pol,
        "ru" => E_Lounthg.rus,
        "uk" => E_Lounthg.ukr,
        _ => E_Lounthg.eng,
    };

    /// <summary>The language code of a text language, as the trace and the command line write it.</summary>
    public static string f_Code(E_Lounthg _enum) => _enum switch
    {
        E_Lounthg.pol => "pl",
        E_Lounthg.rus => "ru",
        E_Lounthg.ukr => "uk",
        E_Lounthg.spa => "es",
        _ => "en",
    };

    public void f_SetLounght(E_Lounthg _enum)
    {
        e_enum = _enum;
        s_info.f_Init((int)_enum);
    }

    /// <summary>The designers' cycling through the languages; nothing in the game calls it.</summary>
    public void f_ChangeLounghtTEST()
    {
        var count = s_info.s_local is { Length: > 0 } groups ? groups[0].ms_nameText?.Length ?? 0 : 0;
        m_test++;
        if (m_test >= count)
        {
            m_test = 0;
        }

        e_enum = (E_Lounthg)m_test;
        s_info.f_Init(m_test);
    }

    public string? f_GetCounter(int _id) => s_info.f_GetCounter(_id);

    /// <summary>Wires a group of the tables to its text meshes; a group the tables lack is skipped.</summary>
    public void f_Bind(string _group, params TextMesh[] _meshes)
    {
        for (var i = 0; i < (s_info.s_local?.Length ?? 0); i++)
        {
            if (s_info.s_local![i].ms_name == _group)
            {
                s_info.s_local[i].mt_textMesh = _meshes;
            }
        }
    }

    /// <summary>The tables of a JSON text; missing or broken text gives empty tables (the texts then stay as built).</summary>
    public static _GlobalLocalization f_Read(string? _json) => ShellData.f_Read<_GlobalLocalization>(_json);
}
