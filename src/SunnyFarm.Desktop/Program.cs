using SunnyFarm.Desktop;
using SunnyFarm.Engine;

// First of all, before the console or any text is touched: a locale the runtime cannot take would abort it.
SystemLocale.SettleCulture(SystemLocale.ProcessEnvironment());
return Launcher.Run(args, Console.Out, Console.Error);
