/*
 * Outcomes of a configuration fetch; `FetchComplete` activates only on `Success`.
 */
namespace Vinto.Services.Analytics;

public enum LastFetchStatus
{
    NoFetchYet,
    Success,
    Failure,
    Pending,
}
