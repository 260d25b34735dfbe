/*
 * Runs the benchmark and passes its result on as exit code.
 */
using SunnyFarm.Bench;

return BenchRunner.Run(Console.Out, args);
