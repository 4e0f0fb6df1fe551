/*
 * Pins the preference table: the value each entry gives when nothing is stored, the exact set of
 * keys, and that a stored zero wins over a default of one. The stores are created without a path
 * and filled only by the test itself.
 */
using Vinto.Core;
using Vinto.Engine;

namespace Vinto.Tests.App;

public class PreferenceTableTests
{
    [Fact]
    public void A_fresh_install_reads_the_absent_values()
    {
        // Nothing is set in this store, so each read below has to fall back to the entry's absent
        // value.
        var store = new PreferenceStore(null);

        Assert.Equal(0, Preferences.GameMode.Read(store));
        Assert.Equal(0, Preferences.GdprControl.Read(store));
        Assert.Equal(0, Preferences.IsTutorialShown.Read(store));
        Assert.Equal(1, Preferences.MusicSetting.Read(store));
        Assert.Equal(1, Preferences.SfxSetting.Read(store));
        Assert.Equal(1, Preferences.SoundMute.Read(store));
        Assert.Equal(0, Preferences.Coins.Read(store));
        Assert.Equal(0, Preferences.BoosterVCount.Read(store));
        Assert.Equal(1, Preferences.GpgsSignedIn.Read(store));
        Assert.Equal("", Preferences.SelectedLanguageCode.Read(store));
        Assert.Equal(1, Preferences.AlmCurrentLevel.Read(store));
    }

    [Fact]
    public void The_table_names_every_key_once_with_its_exact_spelling()
    {
        // An entry of a third kind throws, so it cannot slip past the key checks unnoticed.
        var keys = Preferences.All.Select(p => p switch
        {
            IntPreference i => i.Key,
            StringPreference s => s.Key,
            _ => throw new InvalidOperationException(),
        }).ToList();

        // Adding or removing a preference means changing this number.
        Assert.Equal(30, keys.Count);
        Assert.Equal(keys.Count, keys.Distinct(StringComparer.Ordinal).Count());
        Assert.Contains("Gdpr_Control", keys);
        Assert.Contains("isALMEasyModeUser", keys);
        Assert.Contains("gpgs_signed_in", keys);
    }

    [Fact]
    public void Explicit_zeroes_read_as_off()
    {
        // These three read as 1 when absent, so a read that took 0 for "not stored" would switch
        // the sound back on.
        var store = new PreferenceStore(null);
        store.SetInt("musicSetting", 0);
        store.SetInt("sfxSetting", 0);
        store.SetInt("soundMute", 0);
        Assert.Equal((0, 0, 0), (Preferences.MusicSetting.Read(store), Preferences.SfxSetting.Read(store), Preferences.SoundMute.Read(store)));
    }
}
