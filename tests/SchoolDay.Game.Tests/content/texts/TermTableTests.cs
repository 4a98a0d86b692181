using SchoolDay.Platform.Hosting;
using SchoolDay.Platform.Localization;

namespace SchoolDay.Game.Tests.Content.Texts;

public sealed class TermTableTests : IDisposable
{
    readonly HeadlessHost host = new();

    public void Dispose() => host.Dispose();

    [Fact]
    public void Every_term_of_the_shipped_table_is_translated_into_every_language_it_offers()
    {
        var table = Translator.Table;
        Assert.Equal(["English", "Arabic", "French"], table.Languages);
        var missing = table.Terms.SelectMany(term => table.Languages.Where(l => table.Find(term, l) == null).Select(l => $"{term} ({l})"));
        Assert.Empty(missing);
        Assert.Contains("Not Enough Cash", table.Terms);
    }
}
