namespace Vinto.Ui;

/// <summary>Which button of a pair in a panel's row wears the accent colour.</summary>
public enum PairPrimary { First, Second, Neither }
