using System.Globalization;
using SunnyFarm.Bot.Soak;
using SunnyFarm.Content;

// The long soak, one seed after the other (each measures the memory of this process):
//   dotnet run -c Release --project src/SunnyFarm.Soak -- [--hours 10] [--level-minutes 5] [--seed 1 --seed 2] [--report reports.json]
// --report writes the seeds' reports as a JSON array (SoakReport.Read reads it back).
// Or a toddler at a locked game, every seed side by side (the child lock's figure; 100 hours, seeds 1 to 4 by default):
//   dotnet run -c Release --project src/SunnyFarm.Soak -- --lock-siege [--hours 100] [--seed 1 ...]
var hours = 10.0;
var levelMinutes = 5.0;
var seeds = new List<int>();
string? reportPath = null;
var siege = false;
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
        case "--lock-siege":
            siege = true;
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
            Console.Error.WriteLine($"{args[i]}: expected --hours <game hours>, --level-minutes <game minutes>, --seed <integer>, --report <file> or --lock-siege");
            return 2;
    }
}

if (seeds.Count == 0)
{
    seeds.AddRange(siege ? [1, 2, 3, 4] : [1, 2]);
}

var assets = GameAssets.Load();
if (siege)
{
    if (!args.Contains("--hours"))
    {
        hours = 100;
    }

    var progress = new Progress<string>(Console.WriteLine);
    var sieges = seeds.Select(s => Task.Factory.StartNew(() => LockSiege.Run(assets, s, hours, progress), TaskCreationOptions.LongRunning)).ToArray();
    var siegeReports = await Task.WhenAll(sieges);
    foreach (var r in siegeReports)
    {
        Console.WriteLine(r);
    }

    Console.WriteLine($"in all: {siegeReports.Sum(r => r.Hours)} game hours, {siegeReports.Sum(r => r.Gestures)} touches, {siegeReports.Sum(r => r.GateOpenings)} gate openings, {siegeReports.Sum(r => r.KeyTaps)} taps on its keys, {siegeReports.Sum(r => r.Escapes)} escapes");
    return siegeReports.Any(r => r.Escapes > 0 || r.Errors > 0) ? 1 : 0;
}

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
