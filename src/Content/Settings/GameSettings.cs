using System.Text.RegularExpressions;
using YamlDotNet.Core;
using YamlDotNet.Serialization;
using YamlDotNet.Serialization.NamingConventions;

namespace Minagiri.Content.Settings;

/// <summary>The pages the menus' links open: the privacy policy, the maker's other games, and this game's review page.</summary>
public sealed class WebLinks
{
    public required string PrivacyPolicy { get; init; }
    public required string OtherGames { get; init; }
    public required string Review { get; init; }
}

/// <summary>The advertising unit identifiers of the build (`adid` and `adidinst` of the ad controller).</summary>
public sealed class AdUnits
{
    public required string RewardedVideo { get; init; }
    public required string Interstitial { get; init; }
}

/// <summary>
/// The build's settings, content/settings.yaml. Read strictly: every field must be there, no other field
/// may be, a key may not repeat, addresses must be https; anything else is a <see cref="SettingsException"/>
/// that says where.
/// </summary>
public sealed partial class GameSettings
{
    public const string FileName = "settings.yaml";

    public required WebLinks WebLinks { get; init; }
    public required AdUnits AdUnits { get; init; }

    /// <summary>The only addresses the game may open (the engine's allowed list).</summary>
    public IReadOnlyList<string> WebAddresses => [WebLinks.PrivacyPolicy, WebLinks.OtherGames, WebLinks.Review];

    /// <summary>The settings file that ships beside the game.</summary>
    public static string ShippedPath => Path.Combine(AppContext.BaseDirectory, "content", FileName);

    static readonly Lazy<GameSettings> shipped = new(() => Load(ShippedPath));

    /// <summary>The shipped settings, read once per process.</summary>
    public static GameSettings Shipped => shipped.Value;

    static readonly IDeserializer Reader = new DeserializerBuilder()
        .WithNamingConvention(CamelCaseNamingConvention.Instance)
        .WithDuplicateKeyChecking()
        .WithEnforceRequiredMembers()
        .WithEnforceNullability()
        .Build();

    public static GameSettings Load(string path)
    {
        string text;
        try
        {
            text = File.ReadAllText(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            throw new SettingsException($"{path}: cannot be read: {e.Message}");
        }
        return Parse(text, path);
    }

    /// <summary>Reads settings from YAML text; <paramref name="source"/> names it in messages.</summary>
    public static GameSettings Parse(string yaml, string source)
    {
        GameSettings? settings;
        try
        {
            settings = Reader.Deserialize<GameSettings?>(yaml);
        }
        catch (YamlException e)
        {
            throw new SettingsException($"{source}: line {e.Start.Line}, column {e.Start.Column}: {Plain(e)}");
        }
        if (settings is null) throw new SettingsException($"{source}: the file is empty");

        Address(source, "webLinks.privacyPolicy", settings.WebLinks.PrivacyPolicy);
        Address(source, "webLinks.otherGames", settings.WebLinks.OtherGames);
        Address(source, "webLinks.review", settings.WebLinks.Review);
        UnitId(source, "adUnits.rewardedVideo", settings.AdUnits.RewardedVideo);
        UnitId(source, "adUnits.interstitial", settings.AdUnits.Interstitial);
        return settings;
    }

    static void Address(string source, string field, string value)
    {
        if (!Uri.TryCreate(value, UriKind.Absolute, out var uri) || uri.Scheme != Uri.UriSchemeHttps || uri.Host.Length == 0)
            throw new SettingsException($"{source}: {field} must be an https address, not '{value}'");
    }

    static void UnitId(string source, string field, string value)
    {
        if (value.Length == 0 || value.Any(char.IsWhiteSpace))
            throw new SettingsException($"{source}: {field} must be an identifier without spaces, not '{value}'");
    }

    /// <summary>YamlDotNet's message without the assembly-qualified type names it puts in some of them.</summary>
    static string Plain(YamlException e)
    {
        var message = e.InnerException is { } inner ? $"{e.Message} ({inner.Message})" : e.Message;
        return AssemblyQualification().Replace(message, "");
    }

    [GeneratedRegex(@", [\w.]+, Version=[\d.]+, Culture=\w+, PublicKeyToken=\w+")]
    private static partial Regex AssemblyQualification();
}

public sealed class SettingsException(string message) : Exception(message);
