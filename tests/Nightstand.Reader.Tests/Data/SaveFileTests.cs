/*
 * Checks that settings and per-player records outlive the session that wrote them. Reopening the
 * app, or logging in as somebody else, forces the values to be read back from what was saved, so
 * each change under test has to be saved before the switch.
 */
using Nightstand.Reader.Network;
using BookSave = Nightstand.Reader.Home.SaveData.Book.Manager;
using HomeSave = Nightstand.Reader.Home.SaveData.Home.Manager;

namespace Nightstand.Reader.Tests.Data;

public sealed class SaveFileTests
{
    [AppFact]
    public void Settings_survive_a_restart_and_a_damaged_file_gives_the_defaults()
    {
        using var app = TestApp.WithoutServer();
        Assert.True(UserData.SetDefaultLanguageIfNeed());
        UserData.AutoMessageSpeed = UserData.AdvAutoMessageSpeed.Fast;
        // The first entry has no weight and the second no image, so "dusk" is the only one that
        // can be drawn and the random pick becomes predictable.
        UserData.SetLoadingImage([new() { image = "never" }, new() { weight = 9 }, new() { image = "dusk", weight = 1 }]);
        var path = UserData.Instance.SavePath;

        app.Reopen(_ =>
        {
            Assert.False(UserData.SetDefaultLanguageIfNeed());
            Assert.Equal((LanguageId.English, UserData.AdvAutoMessageSpeed.Fast), (UserData.Language, UserData.AutoMessageSpeed));
            Assert.Equal("dusk", UserData.GetRandomLoadingImage());
        }, bare: true);

        // Cutting five bytes off the end makes the file unreadable, and the defaults return: no
        // loading image, sound on.
        File.WriteAllBytes(path, File.ReadAllBytes(path)[..^5]);
        app.Reopen(_ => Assert.Equal(("", true), (UserData.GetRandomLoadingImage(), UserData.IsSoundOn)), bare: true);
    }

    [AppFact]
    public void Two_players_on_one_device_never_see_each_others_records()
    {
        using var app = TestApp.Bare().LogIn("first");
        BookSave.SetChapterVersion(101, 1011, 3);
        BookSave.Save();
        HomeSave.SetFundSettleUrlOpen();
        HomeSave.Save();

        app.LogIn("second");
        // The second player has no record for this chapter, so version 4 matches; for the first,
        // who saved 3, it must not.
        Assert.True(BookSave.IsMatchVersion(101, 1011, 4));
        Assert.False(HomeSave.GetFundSettleUrlOpen());
        BookSave.SetOpenPrevWarning(101, true);
        BookSave.Save();

        app.LogIn("first");
        Assert.Equal((false, true), (BookSave.IsMatchVersion(101, 1011, 4), BookSave.IsMatchVersion(101, 1011, 3)));
        Assert.False(BookSave.GetOpenPrevWarning(101));
        Assert.True(HomeSave.GetFundSettleUrlOpen());
    }
}
