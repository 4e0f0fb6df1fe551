/*
 * Creating a clip synthesises nothing; reading its length and then its samples runs the maker once
 * in all, and 22050 samples at 44100 a second last 0.5 seconds.
 */
using Vinto.Engine;

namespace Vinto.Tests.Engine;

public class AudioClipTests
{
    [Fact]
    public void A_synthesised_clip_is_made_once_and_only_when_its_samples_are_asked_for()
    {
        var made = 0;
        var clip = new AudioClip("tone", () =>
        {
            made++;
            return new float[22050];
        }, 44100);

        Assert.Equal(0, made);
        Assert.Equal(0.5f, clip.Length);
        _ = clip.Samples;
        Assert.Equal(1, made);
    }
}
