/*
 * Picks an allocation probe by the first argument, or passes all arguments on to BenchmarkDotNet's
 * switcher.
 */
using BenchmarkDotNet.Running;
using Vinto.Bench;

if (args is ["probe-types", var mode, ..])
{
    AllocationProbe.Sample(Console.Out, mode);
    return 0;
}
if (args is ["probe", ..])
{
    AllocationProbe.Run(Console.Out);
    return 0;
}
BenchmarkSwitcher.FromAssembly(typeof(BenchScene).Assembly).Run(args);
return 0;
