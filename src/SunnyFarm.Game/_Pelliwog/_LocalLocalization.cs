using System.Text.Json.Serialization;
using SunnyFarm.Engine;

namespace SunnyFarm.Game;

/// <summary>One group of texts on screen: its text meshes, and for each language their texts and font sizes.</summary>
public struct _LocalLocalization
{
    public string ms_name;

    /// <summary>The group's text meshes, wired by the scene (they are not part of the data file).</summary>
    [JsonIgnore]
    public TextMesh[] mt_textMesh;

    public _CounterLocalization[] ms_nameText;

    /// <summary>Writes language <paramref name="_id"/> into every text mesh; a text or size the data lacks is left as it is.</summary>
    public readonly void f_Init(int _id)
    {
        if (mt_textMesh is null || ms_nameText is null || _id < 0 || _id >= ms_nameText.Length)
        {
            return;
        }

        var texts = ms_nameText[_id];
        for (var i = 0; i < mt_textMesh.Length; i++)
        {
            if (mt_textMesh[i] is not { } mesh)
            {
                continue;
            }

            if (texts.f_Text(i) is { } text)
            {
                mesh.Text = text;
            }

            if (texts.f_Size(i) is { } size)
            {
                mesh.FontSize = size;
            }
        }
    }
}
