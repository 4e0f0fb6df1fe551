using System.Numerics;
using Vinto.Core.Localization;
using Vinto.Engine;

namespace Vinto.Board;

/// <summary>A coin that flies to the coin counter and credits its amount on arrival.</summary>
public sealed class CoinGainAnimation : Component
{
    public GameObject? targetObject;
    public Vector3 startPosition;
    public float t;
    public int gainedCoins;
    public GameObject? image;
    public Text? countText;
    public float animationTime = 1f;

    private bool _credited;
    private float _spinDegrees;

    /// <summary>The coin has landed, or was called off.</summary>
    public bool IsDone => _credited;

    /// <summary>Calls the flight off without crediting it (an undo counts its coins itself); returns its coins, or null when it had landed.</summary>
    public int? Cancel()
    {
        if (_credited) return null;
        _credited = true;
        Destroy(GameObject);
        return gainedCoins;
    }

    protected override void Start()
    {
        if (countText is not null) countText.Value = "+" + NumberText.Of(gainedCoins);
        t = 0;
        startPosition = Transform.Position;
        if (ModeManagers.InPlay(Host) is { } manager)
            Transform.SizeDelta = new Vector2(manager.heightOfTile, manager.heightOfTile);
    }

    protected override void Update()
    {
        if (_credited) return;
        Host.Frames.Request(this);
        t += Time.DeltaTime / animationTime;
        // Read anew on each update, so the coin follows a moving target; without one it stays put
        // but still reports its coins when time runs out.
        var target = targetObject?.Transform.Position ?? startPosition;
        Transform.Position = Vector3.Lerp(startPosition, target, Math.Clamp(t, 0f, 1f));
        if (t > 0.3f)
        {
            Spin();
            if (t >= 0.7f && Transform.LocalScale.X >= 0.01f) Transform.LocalScale *= 0.9f;
        }
        else if (Transform.LocalScale.X <= 1f)
        {
            // Scaling goes by update, not by time: from 1 it grows once to 1.2, then stops.
            Transform.LocalScale *= 1.2f;
        }
        if (t >= 1)
        {
            // Set before the report, so a further update cannot report the same coins twice.
            _credited = true;
            ModeManagers.InPlay(Host)?.CoinArrived(gainedCoins);
            Destroy(GameObject);
        }
    }

    /// <summary>Turns the coin about its vertical axis: seen from the front, its width follows the cosine.</summary>
    private void Spin()
    {
        if (image is null) return;
        _spinDegrees += 90f * Time.DeltaTime;
        // At 60 degrees the width is 0.5; at 90 the floor of 0.05 keeps a sliver visible.
        var width = MathF.Max(0.05f, MathF.Abs(MathF.Cos(_spinDegrees * MathF.PI / 180f)));
        image.Transform.LocalScale = new Vector3(width, 1, 1);
    }
}
