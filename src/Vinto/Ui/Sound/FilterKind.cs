/*
 * Chooses the response AddNoise's filter applies to a burst; LowPass is the default.
 */
namespace Vinto.Ui.Sound;

public enum FilterKind { LowPass, BandPass, HighPass }
