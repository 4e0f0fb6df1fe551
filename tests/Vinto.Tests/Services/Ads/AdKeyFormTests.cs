/*
 * Checks the form tests for the two advertising identifiers, first with made-up values at the
 * edges of each rule and then with the values in AdsSettings.
 */
using Vinto.Core.Settings;
using Vinto.Services.Ads;

namespace Vinto.Tests.Services.Ads;

public class AdKeyFormTests
{
    /// <summary>
    /// The case ending in a line break still has 16 characters, so its length alone does not rule
    /// it out.
    /// </summary>
    [Theory]
    [InlineData("0123456789abcdef", true)]
    [InlineData("0123456789ABCDEF", false)]
    [InlineData("0123456789abcde", false)]
    [InlineData("0123456789abcdef0", false)]
    [InlineData("0123456789abcdeg", false)]
    [InlineData("0123456789abcde\n", false)]
    [InlineData("", false)]
    public void A_rewarded_unit_id_is_16_lowercase_hexadecimal_characters(string id, bool valid) =>
        Assert.Equal(valid, MediationManager.IsUnitId(id));

    [Theory]
    [InlineData('a', true)]
    [InlineData('Z', true)]
    [InlineData('7', true)]
    [InlineData('_', true)]
    [InlineData('-', false)]
    [InlineData('é', false)]
    public void An_sdk_key_is_86_letters_digits_or_underscores(char last, bool valid)
    {
        // 85 letters plus the tested one make 86. The next two checks try 87 and 85 characters,
        // which must fail whatever the last character is.
        var key = new string('k', 85) + last;
        Assert.Equal(valid, SponsorVideoProvider.IsSdkKey(key));
        Assert.False(SponsorVideoProvider.IsSdkKey(key + "k"));
        Assert.False(SponsorVideoProvider.IsSdkKey(key[1..]));
    }

    [Fact]
    public void The_shipped_settings_pass_their_own_checks()
    {
        var ads = new AdsSettings();
        Assert.True(MediationManager.IsUnitId(ads.RewardedAdUnitId));
        Assert.True(SponsorVideoProvider.IsSdkKey(ads.SdkKey));
    }
}
