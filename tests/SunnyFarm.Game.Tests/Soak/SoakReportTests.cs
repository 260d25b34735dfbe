/*
 * Writes one filled-in report, reads it back and compares the two, so that a figure lost on the
 * way between the soak process and the tests shows up.
 */
using SunnyFarm.Bot.Soak;

namespace SunnyFarm.Game.Tests;

public sealed class SoakReportTests
{
    [Fact]
    public void A_report_reads_back_with_all_its_figures()
    {
        var report = new SoakReport { Seed = 2, GameSeconds = 7200.5, Wall = TimeSpan.FromSeconds(93) };
        report.Failures.Add("input blocked for 31 s");
        report.Notes.Add("fair not finished in 20 minutes");
        report.MapVisits.Add(new MapVisit(19.5, E_Levels.cow, 6311, 193, 4, 0));
        report.RoundMemory.Add(52_000_000);
        report.Toured.UnionWith([E_Levels.cow, E_Levels.fair]);
        report.Started.Add(E_Levels.road);

        var back = Assert.Single(SoakReport.Read(SoakReport.Write([report])));

        Assert.Equal(report.ToString(), back.ToString());
        // The visits are compared element by element, apart from the text comparison above.
        Assert.Equal(report.MapVisits, back.MapVisits);
    }
}
