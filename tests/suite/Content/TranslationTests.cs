using System.Reflection.Metadata;
using System.Reflection.Metadata.Ecma335;
using System.Reflection.PortableExecutable;
using System.Text.RegularExpressions;
using Bumpvale.Platform;
using VXLocalization;

namespace Bumpvale.Tests.Content;

public sealed class TranslationTests : IDisposable
{
    readonly TestApp _app = TestApp.Start(new TestSetup().WithoutScenes().WithOnlyServices());

    public void Dispose() => _app.Dispose();

    [Fact]
    public void The_table_is_well_formed_and_has_every_text_in_every_language()
    {
        SystemLanguage[] offered = [SystemLanguage.English, SystemLanguage.Russian, SystemLanguage.Ukrainian];
        Assert.Equal(offered, LanguageController.languagesEnabled);
        Assert.Equal(offered, LocalizationController.Languages);
        Assert.Empty(_app.Log.TakeErrors());

        var faults =
            from key in LocalizationController.Keys
            from language in offered
            let entry = LocalizationController.GetLocalized(key, language)
            where entry.language != language
                || string.IsNullOrWhiteSpace(entry.value)
                || entry.value.Contains('\r')
                || Placeholders(entry.value) != Placeholders(LocalizationController.GetLocalizedString(key, offered[0]))
            select $"{key} in {language}";
        Assert.Empty(faults);
    }

    [Fact]
    public void Every_key_that_the_code_names_is_in_the_table()
    {
        string[] used = [.. Directory.GetFiles(AppContext.BaseDirectory, "Bumpvale.*.dll")
            .Where(path => !path.EndsWith("Tests.dll", StringComparison.Ordinal))
            .SelectMany(StringLiterals)
            .Where(literal => literal.StartsWith("txt_", StringComparison.Ordinal))];

        Assert.NotEmpty(used);
        Assert.DoesNotContain(used, literal => !LocalizationController.Keys.Any(key => Names(literal, key)));

        // A literal such as "txt_skin_" or "txt_step_0" may be the stem of numbered keys.
        static bool Names(string literal, string key) =>
            Regex.IsMatch(key, $"^{Regex.Escape(literal)}{(literal[^1] == '_' ? ".+" : @"\d*")}$");
    }

    static string Placeholders(string text) =>
        string.Concat(Regex.Matches(text, @"\{\d+").Select(m => m.Value).Order());

    static List<string> StringLiterals(string assemblyPath)
    {
        using var file = new PEReader(File.OpenRead(assemblyPath));
        var metadata = file.GetMetadataReader();
        var literals = new List<string>();
        for (var at = metadata.GetNextHandle(default(UserStringHandle)); !at.IsNil; at = metadata.GetNextHandle(at))
            literals.Add(metadata.GetUserString(at));
        return literals;
    }
}
