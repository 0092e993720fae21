using BenchmarkDotNet.Columns;
using BenchmarkDotNet.Configs;
using BenchmarkDotNet.Diagnosers;
using BenchmarkDotNet.Jobs;
using BenchmarkDotNet.Reports;
using BenchmarkDotNet.Running;
using BenchmarkDotNet.Toolchains.InProcess.Emit;

namespace Reelhaven.Bench;

/// <summary>
/// How the BenchmarkDotNet benchmarks run: time and bytes allocated per operation, with the
/// median, the 95th percentile and the slowest beside the mean. Anything after the benchmark's
/// name goes to BenchmarkDotNet (<c>--job short</c>, <c>--filter</c>, <c>--exporters json</c>).
/// <c>--smoke</c> runs each benchmark once, in this process, only to see that it runs (a
/// non-optimised build is allowed then): its figures mean nothing.
/// </summary>
internal static class BenchConfig
{
    public const string Smoke = "--smoke";

    public static void Run<T>(string[] args)
    {
        bool smoke = args.Contains(Smoke);
        IConfig config = DefaultConfig.Instance
            .AddDiagnoser(MemoryDiagnoser.Default)
            .AddColumn(StatisticColumn.Median, StatisticColumn.P95, StatisticColumn.Max)
            .WithArtifactsPath(Path.Combine(Path.GetTempPath(), "reelhaven-bench-artifacts"));
        if (smoke)
        {
            config = config
                .AddJob(Job.Dry.WithToolchain(InProcessEmitToolchain.Instance))
                .WithOptions(ConfigOptions.DisableOptimizationsValidator | ConfigOptions.DisableLogFile);
        }

        Summary summary = BenchmarkRunner.Run<T>(config, args.Where(a => a != Smoke).ToArray());

        // A benchmark that failed to build or threw leaves no figures: the run fails with it.
        if (summary.HasCriticalValidationErrors || summary.Reports.Length == 0 || summary.Reports.Any(r => !r.Success))
        {
            Environment.ExitCode = 1;
        }
    }
}
