using System.Globalization;
using Render.Models;
using Render.Models.Db;
using Render.Models.Db.Sys;
using Render.Utils;
using Stage;
using Tests.Support;

namespace Render.Tests.Models;

public class DbTests
{
    private const string GameText = """
        { app: { default_lang: 'en', meta: { languages: ['ja', 'en', 'de'], langConfigList: [{ code: 'de', short: 'Deutsch' }] } },
          cg: [{ uuid: 'first' }, { uuid: 'second' }],
          db: { base: { default: [{ id: 1, hp: 5, created_at: '2020-01-02T03:04:05Z' }], items: { properties: {
            hp: { type: 'integer', minimum: 0, maximum: '100' }, name: { type: 'string', maxLength: 5, default: 'Mei' } } } } } }
        """;

    private static string SysFile => Path.Combine(Device.DataFolder, "game-sys");

    [Theory]
    [InlineData("hp", "150", "100")]
    [InlineData("base.hp", "-3", "0")]
    [InlineData("h-p", "7 apples", "7")]
    [InlineData("name", "Alexandra", "Alexa")]
    [InlineData("untyped", "x", "")]
    [InlineData("db.base.hp.2", "1", "")]
    [InlineData("a.b.c.d.e", "1", "")]
    [InlineData("sys.env.music", "0.25", "0.25")]
    public void A_value_is_written_as_its_field_allows(string path, string written, string read)
    {
        using var host = Start();
        Db.Set(path, written);
        Assert.Equal(read, Db.Get(path).ToText());
    }

    [Theory]
    [InlineData("#${hp}", "${hp}")]
    [InlineData("$${hp} ${name} ${gone}${list} ${list[1]}", "5 Mei a,b,c b,c")]
    [InlineData("=${a}/4", "0.5")]
    [InlineData("=IF(${flag},MOD(-7,3),2)", "-1")]
    [InlineData("=ROUNDUP(-2.5,0)+ROUNDDOWN(2.567,1)", "0.5")]
    [InlineData("=\"x\"&\"y\"", "xy")]
    [InlineData("=${a}+", "${a}+")]
    [InlineData("$${db.base./count} ${sys.env.music}", "1 0.6")]
    [InlineData("/getDbValueByPagination(\"db.base.hp\",1,6,1)", "5")]
    [InlineData("/getRandomStringFromArray(${one})", "b,c")]
    [InlineData("/cgLockTextVisible(1,6,2)", "True")]
    [InlineData("/cgLockTextVisible(2,6,1)", "False")]
    [InlineData("/languageGetDisplayName(2)", "Deutsch")]
    [InlineData("/LanguageGetCode(1)", "")]
    [InlineData("/noSuchFunction(1)", "/noSuchFunction(1)")]
    public void Templates_mean_the_same_in_Turkey(string template, string text)
    {
        using var host = Start();
        var props = GameJson.Parse<Dictionary<string, Newtonsoft.Json.Linq.JToken>>(
            "{ hp: 9, a: 2, flag: true, list: ['a', 'b,c'], one: ['b,c'] }");
        var culture = CultureInfo.CurrentCulture;
        CultureInfo.CurrentCulture = new CultureInfo("tr-TR");
        try
        {
            Assert.Equal(text, TypeString.Stringlize(template, props));
        }
        finally
        {
            CultureInfo.CurrentCulture = culture;
        }
    }

    [Fact]
    public void Slots_and_unlocked_pictures_survive_a_restart_and_white_space_around_the_file()
    {
        using var host = Start();
        Db.Save("3");
        Db.Set("hp", 42);
        Db.SetCgUnlock("second");
        Db.Save("3", [new Element { Url = "theme.ogg" }]);
        Db.Set("hp", 1);
        Assert.True(LocalDb.Singleton.Save("sys"));
        File.AppendAllText(SysFile, "\n");

        Open();
        var slot = Db.Load("3")!;

        Assert.Single(new Save().Get());
        Assert.Equal("42 2020-01-02T03:04:05Z", TypeString.Stringlize("$${hp} ${created_at}"));
        Assert.Equal("theme.ogg", GameJson.Read<List<Element>>(slot["sounds"])![0].Url);
        Assert.Matches(@"^\d{4}/\d\d/\d\d ", Db.Get("sys.save.updated_at.3").ToText());
        Assert.Equal((false, true), (new Cg().IsUnlock(1), new Cg().IsUnlock(2)));
    }

    [Fact]
    public void A_broken_file_is_kept_before_a_save_replaces_it()
    {
        using var host = Start();
        File.WriteAllText(SysFile, "{ \"save\": [");

        Open();
        LocalDb.Singleton.Save("sys");

        Assert.Contains("query=sys", Assert.Single(host.Errors));
        Assert.Equal("{ \"save\": [", File.ReadAllText(Assert.Single(Directory.GetFiles(Device.DataFolder, "game-sys.unreadable-*"))));
    }

    [Theory]
    [InlineData(" ")]
    [InlineData("../other")]
    [InlineData("..\\other")]
    public void A_uuid_must_be_a_plain_file_name(string uuid) => Assert.Throws<InvalidDataException>(() => LocalDb.Init(uuid));

    [Fact]
    public void A_system_row_made_by_a_write_is_found_by_the_next()
    {
        using var host = Start();
        Db.Set("sys.env.note.2", "a");
        Db.Set("sys.env.note.2", "b");
        Assert.Equal("2 b", TypeString.Stringlize("$${sys.env./count} ${sys.env.note.2}"));
    }

    [Fact]
    public void The_log_keeps_its_last_hundred_lines()
    {
        using var host = Start();
        foreach (var line in Enumerable.Range(1, 102))
        {
            new GameLog().InsertOne(new() { ["content"] = line });
        }

        Assert.Equal("3\n4\n", TypeString.Stringlize("/gameLogText(2,asc)"));
        Assert.Equal("102\n", TypeString.Stringlize("/gameLogText(1,desc)"));
    }

    private static HeadlessHost Start()
    {
        var host = new HeadlessHost();
        Open();
        return host;
    }

    private static void Open()
    {
        _ = new Game(GameJson.Parse<Root>(GameText));
        LocalDb.Init("game");
        Db.InstallCg();
        Db.SetLanguage("en");
        Db.Install(Game.Data.Db);
    }
}
