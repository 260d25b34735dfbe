using System.Globalization;
using SunnyFarm.Bot.Soak;
using SunnyFarm.Content;

// The long soak, one seed after the other (each measures the memory of this process):
//   dotnet run -c Release --project src/SunnyFarm.Soak -- [--hours 10] [--level-minutes 5] [--seed 1 --seed 2] [--report reports.json]
// --report writes the seeds' reports as a JSON array (SoakReport.Read reads it back).
var hours = 10.0;
var levelMinutes = 5.0;
var seeds = new List<int>();
string? reportPath = null;
for (var i = 0; i < args.Length; i++)
{
    var value = i + 1 < args.Length ? args[i + 1] : null;
    switch (args[i])
    {
        case "--hours" when double.TryParse(value, CultureInfo.InvariantCulture, out var h) && h > 0:
            hours = h;
            i++;
            break;
        case "--level-minutes" when double.TryParse(value, CultureInfo.InvariantCulture, out var m) && m >= 0:
            levelMinutes = m;
            i++;
            break;
        case "--seed" when int.TryParse(value, CultureInfo.InvariantCulture, out var s):
            seeds.Add(s);
            i++;
            break;
        case "--report" when !string.IsNullOrEmpty(value):
            reportPath = value;
            i++;
            break;
        default:
            Console.Error.WriteLine($"{args[i]}: expected --hours <game hours>, --level-minutes <game minutes>, --seed <integer> or --report <file>");
            return 2;
    }
}

if (seeds.Count == 0)
{
    seeds.AddRange([1, 2]);
}

var assets = GameAssets.Load();
var failed = false;
var reports = new List<SoakReport>();
foreach (var seed in seeds)
{
    var report = SoakRun.Run(new SoakOptions
    {
        Seed = seed,
        TourSeconds = hours * 3600,
        LevelSeconds = levelMinutes * 60,
        Assets = assets,
        Progress = Console.WriteLine,
    });
    Console.WriteLine(report);
    failed |= !report.Passed;
    reports.Add(report);
}

if (reportPath is not null)
{
    File.WriteAllText(reportPath, SoakReport.Write(reports));
}

return failed ? 1 : 0;
