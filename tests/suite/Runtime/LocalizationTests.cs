/*
 * Covers the way from the language table to the words and pictures on screen. Most of the tests
 * build their app through With, which puts a CSV text and a small set of pictures in place of the
 * packaged resources, then ask LocalizationController for texts or drive widgets by taps. The
 * chosen language is stored under LocalizationSelected as the number of its enum value, and it has
 * to survive a restart. Faults in the table or in a key are expected as logged errors, while the
 * app goes on with what it could read.
 */
using Bumpvale.Content;
using Bumpvale.Local;
using Bumpvale.Platform;
using VXLocalization;
using static Bumpvale.Platform.SystemLanguage;

namespace Bumpvale.Tests.Runtime;

public sealed class LocalizationTests
{
    const string Table = ",English,Russian,Ukrainian\nhello,Hello,Привет,Привіт\nbye,Bye\n";

    /// <summary>
    /// A quoted cell may hold commas, line breaks and doubled quotes, and doubled quotes shrink to
    /// one in an unquoted cell too. An empty Russian cell falls back to English, but an empty
    /// English one stays empty. The two characters \n in a cell become a line break, while a
    /// carriage return before the line end stays in the last cell. Keys are case-sensitive: K does
    /// not answer for k.
    /// </summary>
    [Theory]
    [InlineData("k,\"a, \"\"b\"\"\nc\",x", "a, \"b\"\nc", "x")]
    [InlineData("k,a,say \"\"b\"\"", "a", "say \"b\"")]
    [InlineData("k,,b", "", "b")]
    [InlineData("k,a,", "a", "a")]
    [InlineData("k,one\\ntwo,b\r", "one\ntwo", "b\r")]
    [InlineData("K,a,b", "", "")]
    public void A_line_of_the_table_reads_as(string line, string english, string russian)
    {
        // The header names its languages in odd case and its first cell is arbitrary, and a blank
        // line follows, so the cases also show that none of this matters to the reader.
        using var app = TestApp.Start(With($"ignored,english,RUSSIAN\n\n{line}\n"));

        Assert.Equal(english, LocalizationController.GetLocalizedString("k", English));
        Assert.Equal(russian, LocalizationController.GetLocalizedString("k", Russian));
    }

    /// <summary>
    /// Of two rows with the same key the first wins, a surplus cell is dropped, and an unclosed
    /// quote in row j leaves row k intact. A table that is null gives an empty text.
    /// </summary>
    [Theory]
    [InlineData(",English\nk,a\nk,b\n", "twice", "a")]
    [InlineData(",English\nk,a,b\n", "more texts", "a")]
    [InlineData(",English\nk,a\nj,\"b\n", "never closed", "a")]
    [InlineData(null, "Can't load langs.csv!", "")]
    public void A_malformed_table_is_reported_and_what_is_sound_is_kept(string? csv, string error, string text)
    {
        using var app = TestApp.Start(With(csv));

        Assert.Equal(text, LocalizationController.GetLocalizedString("k"));
        Assert.Contains(error, Assert.Single(app.Log.TakeErrors()).Message);
    }

    [Fact]
    public void A_written_table_reads_back()
    {
        using var app = TestApp.Start(With(Table));

        // The serializer both returns the text and writes it to langs.csv. A language that lacks a
        // key leaves an empty cell only when a later one has a text: b ends after "B", while c
        // needs the empty English cell to put its text in the third column.
        string csv = LocalizationSerializer.SerealizeToCsv(new()
        {
            [English] = new() { ["a"] = "1, \"2\"\n3", ["b"] = "B" },
            [Russian] = new() { ["c"] = "Ц" },
        });

        Assert.Equal(",English,Russian\na,\"1, \"\"2\"\"\n3\"\nb,B\nc,,Ц\n\n", csv);
        Assert.Equal(csv, File.ReadAllText(app.PathOf("Resources/VXLocalization/langs.csv")));
        Assert.Equal("1, \"2\"\n3", LocalizationSerializer.Parse(csv)[English]["a"]);
    }

    /// <summary>
    /// For "be" the table has no column, so the first start takes English, yet choosing that
    /// language outright resolves to Russian. For "de" both ways end at English.
    /// </summary>
    [Theory]
    [InlineData("uk", Ukrainian, Ukrainian)]
    [InlineData("be", English, Russian)]
    [InlineData("de", English, English)]
    public void The_first_start_follows_the_device_only_where_its_language_is_offered(
        string code, SystemLanguage atFirstStart, SystemLanguage whenChosen)
    {
        var language = LanguageCodes.ToLanguage(code);
        using var app = TestApp.Start(With(Table).WithLocalServices("device", new { language }));
        int changes = 0;
        LanguageController.onLanguageChanged += () => changes++;

        Assert.Equal(atFirstStart, LanguageController.languageSelected);
        LanguageController.ChangeLanguage(language);
        app.Restart();

        // One change is expected even for "uk", where the chosen language is already the selected
        // one.
        Assert.Equal((whenChosen, 1), (LanguageController.languageSelected, changes));
        Assert.Equal((int)whenChosen, app.Disk.Stored["LocalizationSelected"]);
    }

    [Fact]
    public void The_language_button_goes_round_and_texts_and_pictures_follow()
    {
        var setup = With(Table, () =>
        [
            Widgets.Card(
                Localized.Title("hello"),
                Localized.BodyCopy("bye"),
                Widgets.Icon(Icons.Help, 50).With(new ImageUILocalizator { Key = "logo" }),
                Localized.LanguageButton()),
        ]);
        using var app = TestApp.Start(setup);
        List<string> seen = [];

        // Three taps make a full round in column order, starting from English. Ukrainian has
        // neither a text for "bye" nor a picture, so the English ones, "Bye" and the star, appear
        // there.
        for (int taps = 0; taps < 3; taps++)
        {
            app.Tap("Language");
            var words = app.VisibleTexts.Select(text => text.Value);
            seen.Add(string.Join(' ', words.Append(Scene.Find<ImageLocalizator>()!.sprite!.Name)));
        }

        Assert.Equal(["Привет Bye Русский lock", "Привіт Bye Українська star", "Hello Bye English star"], seen);
    }

    [Fact]
    public void The_dropdown_starts_at_the_stored_language_and_changes_it()
    {
        var setup = With(Table, () => [Widgets.Choice().With(new LanguageChangerDropdown())]);
        using var app = TestApp.Start(setup with { Prefs = new() { ["LocalizationSelected"] = 38 } });

        // The first tap finds the dropdown by the caption of its current choice, so it works only
        // if the stored language was taken up. The second picks from the opened list.
        app.Tap("Українська");
        app.Tap("Русский");

        Assert.Equal(Russian, LanguageController.languageSelected);
    }

    [Fact]
    public void A_missing_key_is_reported_with_its_place_and_leaves_the_text()
    {
        using var app = TestApp.Start(
            With(Table, () => [Widgets.Label("As it was", 40).With(new TextUILocalizator { Key = "lost" })]));
        app.Step();

        Assert.True(app.Shows("As it was"));
        Assert.Equal(
            "###[Localizator]: No translation for key lost at path: Menu/Label",
            Assert.Single(app.Log.TakeErrors()).Message);
    }

    static TestSetup With(string? csv, Func<SceneObject[]>? widgets = null)
    {
        var setup = new TestSetup().WithOnlyServices()
            .WithoutScenes(() => [Widgets.ScreenCanvas("Menu", 0, widgets?.Invoke() ?? [])]);
        // Copying the dictionary keeps these two entries out of the package's own resources. A
        // null csv is passed on as it is, which is how a test simulates a table that can't be
        // loaded.
        var resources = new Dictionary<string, Func<object>>(setup.Package.Resources)
        {
            ["VXLocalization/langs"] = () => csv!,
            ["VXLocalization/logo"] = () => new TexData { sprs = [new(English, Icons.Star), new(Russian, Icons.Lock)] },
        };
        return setup with { Package = setup.Package with { Resources = resources } };
    }
}
