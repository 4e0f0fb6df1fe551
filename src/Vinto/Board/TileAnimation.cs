using System.Collections;
using System.Numerics;
using Vinto.Engine;

namespace Vinto.Board;

/// <summary>The scale animations of a tile (and of a few buttons): grow, entry and the upgrade pulse.</summary>
public sealed class TileAnimation : Component
{
    public float scaleSpeed = 4f;
    public float growSize = 0.3f;
    /// <summary>Reduced motion: a grow sets the size at once and fades the tile in instead.</summary>
    public bool reducedMotion;

    /// <summary>How long a tile fades in under reduced motion.</summary>
    public const float FadeInSeconds = 0.12f;

    private Transform? _transform;
    private Vector3 _growVector;
    private float _maxGrowthSize;

    protected override void Start()
    {
        _transform = Transform;
        // Z is 0 so that the pulse widens X and Y only, peaking at (1.3, 1.3, 1) with the default
        // size.
        _growVector = new Vector3(growSize, growSize, 0);
    }

    public void AnimateGrow(float maxGrowthSize)
    {
        _maxGrowthSize = maxGrowthSize;
        if (reducedMotion)
        {
            Transform.LocalScale = new Vector3(maxGrowthSize, maxGrowthSize, Transform.LocalScale.Z);
            if (GetComponent<CanvasGroup>() is { } group)
            {
                group.Alpha = 0;
                group.FadeTo(1f, FadeInSeconds);
            }
            return;
        }
        StartCoroutine(AnimationGrow);
    }

    /// <summary>Stops a grow under way (a tile picked up while it grows keeps the scale it is given).</summary>
    public void StopGrow() => StopCoroutine(nameof(AnimationGrow));

    public void AnimateEntry() => StartCoroutine(AnimationEntry);

    public void AnimateUpgrade()
    {
        if (!reducedMotion) StartCoroutine(AnimationUpgrade);
    }

    private IEnumerator AnimationGrow()
    {
        while (_transform is null) yield return null;
        _transform.LocalScale = new Vector3(growSize, growSize, growSize);
        // Growing from 0.3 to 0.82 on three axes covers about 0.9, so it takes about 0.23 seconds
        // at speed 4.
        var target = new Vector3(_maxGrowthSize);
        while (_transform.LocalScale.X < _maxGrowthSize)
        {
            _transform.LocalScale = MoveTowards(_transform.LocalScale, target, scaleSpeed * Time.DeltaTime);
            yield return null;
        }
    }

    private IEnumerator AnimationEntry()
    {
        while (_transform is null) yield return null;
        _transform.LocalScale = new Vector3(0.25f, 0.25f, 1);
        while (_transform.LocalScale.X < 1)
        {
            _transform.LocalScale = MoveTowards(_transform.LocalScale, Vector3.One, scaleSpeed * Time.DeltaTime);
            yield return null;
        }
    }

    private IEnumerator AnimationUpgrade()
    {
        while (_transform is null) yield return null;
        // A tile already at or above the peak skips this half and only shrinks back to 1.
        while (_transform.LocalScale.X < growSize + 1)
        {
            _transform.LocalScale = MoveTowards(_transform.LocalScale, Vector3.One + _growVector, scaleSpeed * Time.DeltaTime);
            yield return null;
        }
        while (_transform.LocalScale.X > 1)
        {
            _transform.LocalScale = MoveTowards(_transform.LocalScale, Vector3.One, scaleSpeed * Time.DeltaTime);
            yield return null;
        }
    }

    /// <summary>A straight step towards the target, never past it.</summary>
    public static Vector3 MoveTowards(Vector3 current, Vector3 target, float maxDistance)
    {
        var delta = target - current;
        var distance = delta.Length();
        // Returning the target itself avoids rounding short of it, and the zero check prevents a
        // division by zero.
        return distance <= maxDistance || distance == 0 ? target : current + delta / distance * maxDistance;
    }
}
