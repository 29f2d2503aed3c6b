/*
 * Tests of reading the YAML settings, which hold the web addresses and the advert units, and of
 * the running game's use of those addresses. Most cases parse text in memory: Valid is the good
 * file, and each malformed case changes one piece of it by text replacement. Faults must arrive as
 * a SettingsException whose message starts with the name of the source, followed by a line and
 * column or by the path of the field where one is at fault.
 */
namespace Minagiri.Tests;

public sealed class GameSettingsTests
{
    const string Valid = """
        webLinks:
          privacyPolicy: https://minagiri.example/privacy
          otherGames: https://minagiri.example/games
          review: https://minagiri.example/review
        adUnits:
          rewardedVideo: rewarded-1
          interstitial: interstitial-1
        """;

    [Fact]
    public void The_shipped_settings_load_with_three_https_addresses_and_both_ad_units()
    {
        var s = GameSettings.Load(GameSettings.ShippedPath);
        // Distinct makes the check fail when two links share one address.
        Assert.Equal(3, s.WebAddresses.Distinct().Count());
        Assert.All(s.WebAddresses, a => Assert.StartsWith("https://", a));
        Assert.NotEmpty(s.AdUnits.RewardedVideo);
        Assert.NotEmpty(s.AdUnits.Interstitial);
    }

    [Fact]
    public void Every_field_is_read()
    {
        var s = GameSettings.Parse(Valid, "test.yaml");
        // The comparison covers order too: privacy policy, other games, review.
        Assert.Equal(new[] { "https://minagiri.example/privacy", "https://minagiri.example/games", "https://minagiri.example/review" }, s.WebAddresses);
        Assert.Equal(("rewarded-1", "interstitial-1"), (s.AdUnits.RewardedVideo, s.AdUnits.Interstitial));
    }

    [Theory]
    [InlineData("an unknown field", "  review: https://minagiri.example/review\n", "  review: https://minagiri.example/review\n  reveiw: https://x.example\n",
                "test.yaml: line 5, column 3: Property 'reveiw' not found on type 'Minagiri.Content.Settings.WebLinks'.")]
    [InlineData("a missing field", "  otherGames: https://minagiri.example/games\n", "",
                "test.yaml: line 3, column 9: Missing properties, 'otherGames' in source yaml.")]
    [InlineData("a repeated key", "  otherGames: https://minagiri.example/games\n", "  otherGames: https://a.example\n  otherGames: https://b.example\n",
                "test.yaml: line 4, column 3: Encountered duplicate key otherGames")]
    [InlineData("an empty value", "  interstitial: interstitial-1", "  interstitial:",
                "test.yaml: line 7, column 3: Strict nullability enforcement error. (Yaml value is null when target property requires non null values.)")]
    [InlineData("a list for a text", "  rewardedVideo: rewarded-1", "  rewardedVideo: [a, b]",
                "test.yaml: line 6, column 18: No node deserializer was able to deserialize the node into type System.String")]
    [InlineData("broken YAML", "  review: https://minagiri.example/review", "  review: 'https://minagiri.example/review",
                "test.yaml: line 4, column 11: While scanning a quoted scalar, found unexpected end of stream.")]
    [InlineData("a plain http address", "https://minagiri.example/privacy", "http://minagiri.example/privacy",
                "test.yaml: webLinks.privacyPolicy must be an https address, not 'http://minagiri.example/privacy'")]
    [InlineData("a script address", "https://minagiri.example/games", "javascript:alert(1)",
                "test.yaml: webLinks.otherGames must be an https address, not 'javascript:alert(1)'")]
    [InlineData("a relative address", "https://minagiri.example/review", "/review",
                "test.yaml: webLinks.review must be an https address, not '/review'")]
    [InlineData("an ad unit with a space", "interstitial-1", "interstitial 1",
                "test.yaml: adUnits.interstitial must be an identifier without spaces, not 'interstitial 1'")]
    public void A_malformed_settings_file_says_what_and_where(string what, string find, string replace, string message)
    {
        // Replace returns the text unchanged when it finds nothing, so without this check a case
        // that no longer matches Valid would look like a fault the parser missed.
        Assert.Contains(find, Valid);
        var ex = Assert.Throws<SettingsException>(() => GameSettings.Parse(Valid.Replace(find, replace), "test.yaml"));
        // Only the start is compared, which leaves open whatever the parser adds after it.
        Assert.True(ex.Message.StartsWith(message, StringComparison.Ordinal), $"{what}: {ex.Message}");
    }

    /// <summary>
    /// Empty text has its own message without a position, while a list is a root node of the wrong
    /// kind and is reported where it begins.
    /// </summary>
    [Theory]
    [InlineData("", "test.yaml: the file is empty")]
    [InlineData("- a\n- b\n", "test.yaml: line 1, column 1: No node deserializer was able to deserialize the node into type Minagiri.Content.Settings.GameSettings")]
    public void A_settings_file_without_the_settings_is_refused(string yaml, string message)
    {
        var ex = Assert.Throws<SettingsException>(() => GameSettings.Parse(yaml, "test.yaml"));
        Assert.StartsWith(message, ex.Message);
    }

    [Fact]
    public void A_missing_settings_file_is_named()
    {
        var ex = Assert.Throws<SettingsException>(() => GameSettings.Load("/nonexistent/settings.yaml"));
        // The reason after the colon is left open, as only the path and the kind of failure matter
        // here.
        Assert.StartsWith("/nonexistent/settings.yaml: cannot be read: ", ex.Message);
    }

    [Fact]
    public void The_game_opens_only_the_configured_addresses()
    {
        using var game = HeadlessGame.Start();
        var app = game.Engine.App;
        var links = GameSettings.Shipped.WebLinks;

        Assert.True(app.OpenURL(links.PrivacyPolicy));
        Assert.True(app.OpenURL(links.Review));
        // The refusals show that the whole address must match: another scheme, another host and an
        // added query each fail, even though the privacy address itself was opened just before.
        Assert.False(app.OpenURL(links.OtherGames.Replace("https://", "http://")));
        Assert.False(app.OpenURL("https://elsewhere.example/"));
        Assert.False(app.OpenURL(links.PrivacyPolicy + "?x=1"));
        // Refused addresses must leave no trace in the list, which keeps the order of opening.
        Assert.Equal(new[] { links.PrivacyPolicy, links.Review }, app.OpenedUrls);
    }
}
