using System.Runtime.CompilerServices;
using Vinto.Engine;

namespace Vinto.Tests.Support;

internal static class StrictHosts
{
    /// <summary>Every headless host of the tests fails its test on an error line the test did not declare expected.</summary>
    [ModuleInitializer]
    internal static void TurnOn() => HeadlessHost.StrictByDefault = true;
}
