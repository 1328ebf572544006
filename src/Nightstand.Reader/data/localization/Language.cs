using Nightstand.Reader.Network;

namespace Nightstand.Reader;

/// <summary>The device's own language, as far as the app has texts for it.</summary>
public static class Language
{
    private static readonly string[] LocaleVariables = ["LC_ALL", "LC_MESSAGES", "LANG"];

    /// <summary>As in "en_GB.UTF-8". The app runs with invariant globalization, so the current culture says nothing.</summary>
    public static string SystemLocale =>
        LocaleVariables.Select(Environment.GetEnvironmentVariable).FirstOrDefault(locale => !string.IsNullOrEmpty(locale)) ?? "";

    public static LanguageId CurrentLanguage => SystemLocale is ['j', 'a', ..] ? LanguageId.Japanese : LanguageId.English;
}
