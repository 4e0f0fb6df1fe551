namespace Vinto.Ui.Art;

/// <summary>Where a tile face sits in its sprite (pixels), with its corner radius and the sprite's size.</summary>
internal readonly record struct FaceBox(float X, float Y, float W, float H, float R, float S)
{
    public float Right => X + W;
    public float Bottom => Y + H;
    public float CentreX => X + W / 2;
    public float CentreY => Y + H / 2;
}
