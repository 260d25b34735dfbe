using System.Collections;
using SunnyFarm.Engine;

namespace SunnyFarm.Game.Tests.Animals;

/// <summary>The level the animals report to: it records every report and can react to one.</summary>
public sealed class RecordingLevel : A_Level
{
    public List<int> Reports { get; } = [];

    public Action<int>? OnReport { get; set; }

    public override IEnumerator IEActiv()
    {
        yield break;
    }

    public override void f_Clik(int _step)
    {
        Reports.Add(_step);
        OnReport?.Invoke(_step);
    }
}
