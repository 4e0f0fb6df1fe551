/*
 * Bundles the chosen verb, its arguments and the help and version requests.
 */
namespace Vinto.Desktop.CommandLine;

internal sealed record ParseResult(IVerb Verb, ParsedArguments Arguments, bool WantsHelp, bool WantsVersion);
