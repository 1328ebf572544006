namespace Nightstand.Formats.Library;

public enum TutorialType { Choices = 1, TimeLimitChoices, AutoPlay, CharacterSelect, Comic, Parameter, AutoPlay2, AutoPlay3 }

public enum MessageType { CacheClear = 1, Restart, FirstGenre, TrophyDefault, Share, ReviewMailTitle, ReviewMailMessage }

public enum ReminderType { Server = 1, KeyRecovery, Beginner }

public enum UrlType
{
    PaymentLaw = 1,
    TransactionLaw,
    Help,
    UserPolicy,
    PrivacyPolicy,
    HomePage,
    IosReview,
    AndroidReview,
    CustomerService,
    PrivacyPolicyText,
    TermsText,
    ReviewSurvey,
    SignIn,
}

/// <summary>A page of a tutorial.</summary>
public sealed record TutorialPage
{
    public string Title { get; set; } = "";
    public string Message { get; set; } = "";
}

/// <summary>A notification that the app schedules for itself.</summary>
public sealed record Reminder
{
    public int Id { get; set; }
    public ReminderType Type { get; set; }
    public int AfterDays { get; set; }
    public string Title { get; set; } = "";
    public string Message { get; set; } = "";
}

/// <summary>A page served as "pages/NAME" and, as plain text, "pages/NAME.txt". Each line is a paragraph; "# " starts a heading.</summary>
public sealed record Page
{
    public string Name { get; set; } = "";
    public string Title { get; set; } = "";
    public string Text { get; set; } = "";
}
