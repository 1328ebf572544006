namespace Nightstand.Reader.Network;

/// <summary>The server's verdict on a call, carried by every reply.</summary>
public enum AppStatus
{
    Success = 1,
    Reboot = -1,
    Retry = -2,
    UserRecreate = -3,
    Maintenance = -4,
    AppUpdate = -5,
    Ignore = -9,
}

/// <summary>The store platform an account belongs to.</summary>
public enum PlatformId
{
    iOS = 1,
    Android = 2,
}

/// <summary>A language of the texts; its name is the name of its column.</summary>
public enum LanguageId
{
    Japanese = 1,
    English = 2,
}

/// <summary>A per-player setting that the server keeps.</summary>
public enum ConfigTypeId
{
    Language = 1,
    JpyMode = 2,
    PushFlag = 3,
    ExistingUserFlag = 4,
    ChapterEndAdStopFlag = 5,
    TermAgreeFlag = 6,
    FirstGenreSelectFlag = 7,
}

/// <summary>A way of moving an account to another device.</summary>
public enum TakeoverType
{
    TakeoverCode = 1,
    Facebook = 2,
    Twitter = 3,
    Instagram = 4,
    Pinterest = 5,
    SignInWithApple = 6,
}

/// <summary>Whose account a transfer code leads to.</summary>
public enum TakeoverStatus
{
    NotFound = 0,
    MyCode = 1,
    OtherCode = 2,
}

/// <summary>The outcome of connecting the device's platform account.</summary>
public enum PfUserStatus
{
    Success = 1,
    FindFaild = 2,
    UpdateFaild = 3,
}

/// <summary>A tutorial that is shown once per account.</summary>
public enum TutorialType
{
    Choices = 1,
    TimeLimitChoices = 2,
    AutoPlay = 3,
    CharacterSelect = 4,
    Comic = 5,
    Parameter = 6,
    AutoPlay2 = 7,
    AutoPlay3 = 8,
}

/// <summary>A text that the server words.</summary>
public enum ServerMessageType
{
    CacheClear = 1,
    Restart = 2,
    FirstGenre = 3,
    TrophyDefault = 4,
    Share = 5,
    ReviewMailTitle = 6,
    ReviewMailMessage = 7,
}

/// <summary>A web page whose address comes with the login.</summary>
public enum ServerUrlType
{
    PaymentLaw = 1,
    TransactionLaw = 2,
    Help = 3,
    userPolicy = 4,
    privacyPolicy = 5,
    HomePage = 6,
    IosReview = 7,
    AndroidReview = 8,
    CustomerService = 9,
    AndroidPrivacyPolicy = 10,
    AndroidTermOfUse = 11,
    ReviewEnqueteUrl = 12,
    SignInWithApple = 13,
}

/// <summary>What sets off a reminder.</summary>
public enum PushType
{
    Server = 1,
    KeyRecovery = 2,
    Beginner = 3,
}

/// <summary>A server-wide setting.</summary>
public enum ServerStatusType
{
    KeyRecoverySec = 1,
    KeyRecoveryMax = 2,
    ReReviewSec = 3,
    ReSnsSec = 4,
    AdDesign = 5,
    ScrollType = 6,
    AdDisplay = 7,
    AdRate = 8,
    QuestRepopTime = 9,
    CpapterNewTime = 10,
    ReEnqueteSec = 11,
    ExistingUsersBookMode = 12,
    ChapterEndAdRate = 13,
    ChapterEndAdDia = 14,
    ChapterEndAdIntervalSec = 15,
    PatternMinimum = 16,
    FirstBookInduction = 17,
    IsGoodEndReview = 18,
    NoticeDisplay = 19,
    TapjoyTransition = 20,
}
