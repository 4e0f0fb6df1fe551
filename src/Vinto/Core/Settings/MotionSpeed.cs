namespace Vinto.Core.Settings;

/// <summary>How the board moves: as designed, at about half the time, or with no sliding, scaling or flying.</summary>
public enum MotionSpeed { Normal, Fast, Reduced }
