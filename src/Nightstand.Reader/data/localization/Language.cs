using Nightstand.Reader.Network;

namespace Nightstand.Reader;

/// <summary>The device's own language, as far as the app has texts for it.</summary>
public static class Language
{
    private static readonly string[] LocaleVariables = ["LC_ALL", "LC_MESSAGES", "LANG"];

    // The app runs with invariant globalization, so the current culture says nothing.
    public static LanguageId CurrentLanguage =>
        LocaleVariables.Select(Environment.GetEnvironmentVariable).FirstOrDefault(locale => !string.IsNullOrEmpty(locale)) is ['j', 'a', ..]
            ? LanguageId.Japanese
            : LanguageId.English;
}
