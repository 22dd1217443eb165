/*
 * Checks the game's database layer: how paths are completed and parsed, how values are fitted to
 * their schema, how save slots, unlocked pictures and settings outlive a restart, and how
 * templates become text. Start makes a host and calls Open, which loads GameText and installs its
 * data; calling Open again on the same host stands for a restart. Db, LocalDb and Game hold static
 * state, so their order of setup matters and a test must begin with a new host. What should
 * survive a restart has to be written with LocalDb's Save first.
 */
using Row = System.Collections.Generic.Dictionary<string, Newtonsoft.Json.Linq.JToken>;
using System.Globalization;
using Newtonsoft.Json.Linq;
using Render.Models;
using Render.Models.Db;
using Render.Models.Db.Sys;
using Render.Utils;
using Stage;
using Tests.Support;
using Tests.Support.Stories;

namespace Render.Tests.Models;

public class DbTests
{
    /// <summary>
    /// The fields are chosen for their edges: a maximum written as text, a minimum above its
    /// maximum, and bounds that are no numbers. The default language stands second in its list, and
    /// one language alone has a display name.
    /// </summary>
    private const string GameText = """
        { app: { default_lang: 'en', meta: { languages: ['ja', 'en', 'de'], langConfigList: [{ code: 'de', short: 'Deutsch' }] } },
          cg: [{ uuid: 'first' }, { uuid: 'second' }],
          db: { base: { default: [{ id: 1, hp: 5, created_at: '2020-01-02T03:04:05Z' }], items: { properties: {
            hp: { type: 'integer', minimum: 0, maximum: '100' }, odd: { type: 'integer', minimum: 10, maximum: 5 },
            loose: { type: 'integer', minimum: true, maximum: { n: 1 } }, name: { type: 'string', maxLength: 5, default: 'Mei' } } } } } }
        """;

    /// <summary>
    /// The file name is the uuid given to LocalDb.Init, a dash and the name of the database.
    /// </summary>
    private static string SysFile => Path.Combine(Device.DataFolder, "game-sys");

    /// <summary>
    /// Integers lose their fraction and are held within their bounds, so 150 becomes 100, and text
    /// without a leading number becomes 0. For "odd" the maximum has the last word: 7 is raised to
    /// 10 and then cut to 5. Bounds that are no numbers are ignored. A field without a schema
    /// entry, a missing row or table and a path of five parts all read back as empty. System
    /// settings are stored without a schema.
    /// </summary>
    [Theory]
    [InlineData("hp", "150", "100")]
    [InlineData("hp", "abc", "0")]
    [InlineData("hp", "3.7", "3")]
    [InlineData("odd", "7", "5")]
    [InlineData("loose", "-9", "-9")]
    [InlineData("base.hp", "-3", "0")]
    [InlineData("h-p", "7 apples", "7")]
    [InlineData("name", "Alexandra", "Alexa")]
    [InlineData("untyped", "x", "")]
    [InlineData("db.base.hp.2", "1", "")]
    [InlineData("a.b.c.d.e", "1", "")]
    [InlineData("sys.env.music", "0.25", "0.25")]
    [InlineData("db.nothing.hp.1", "1", "")]
    [InlineData("other.base.hp.1", "1", "")]
    [InlineData("sys.unknown.hp.1", "1", "")]
    public void A_value_is_written_as_its_field_allows(string path, string written, string read)
    {
        using var host = Start();
        Db.Set(path, written);
        Assert.Equal(read, Db.Get(path).ToText());
    }

    /// <summary>
    /// One part is taken as a field of db.base, two as table and field, and the missing row number
    /// becomes 1. Dashes and spaces are dropped from names, while an empty part keeps its place.
    /// More than four parts give an empty path, and null is treated like an empty text.
    /// </summary>
    [Theory]
    [InlineData("hp", "db.base.hp.1")]
    [InlineData("hero.hp", "db.hero.hp.1")]
    [InlineData("sys.env.music", "sys.env.music.1")]
    [InlineData("sys.save.snapshot.3", "sys.save.snapshot.3")]
    [InlineData("a.b.c.d.e", "")]
    [InlineData("my-name", "db.base.myname.1")]
    [InlineData("名前 ", "db.base.名前.1")]
    [InlineData("a..b", "a..b.1")]
    [InlineData("", "db.base..1")]
    [InlineData(null, "db.base..1")]
    public void A_path_is_completed_to_four_parts(string? path, string full) => Assert.Equal(full, Db.FormatPath(path));

    /// <summary>
    /// A row that is no number gives 0, and a path with too many parts gives empty names
    /// throughout.
    /// </summary>
    [Theory]
    [InlineData("hp", 1, "db", "base", "hp")]
    [InlineData("sys.save.key.x", 0, "sys", "save", "key")]
    [InlineData("a.b.c.d.e", 0, "", "", "")]
    public void A_parsed_path_names_its_row_by_number(string path, int id, string database, string table, string field)
    {
        Assert.Equal(new PathStruct(id, database, table, field), Db.PathParse(path));
        // Parsing the same path again must give an equal result.
        Assert.Equal(Db.PathParse(path), Db.PathParse(path));
    }

    [Fact]
    public void A_default_comes_from_the_schema_only_in_the_game_database()
    {
        using var host = Start();
        // Makes sure that the row exists, so the null for "name" below shows a missing default and
        // not a missing row.
        Db.Set("sys.env.note.1", "x");
        Assert.Equal("Mei", Db.Get("name").ToText());
        Assert.Null(Db.Get("sys.env.name.1"));
        Assert.Null(Db.Get("sys.env.note.9"));
        // "./count" gives the number of rows and is 0 for a table that does not exist; another
        // name after the slash is logged as an error.
        Assert.Equal(1, (int)Db.Get("base./count")!);
        Assert.Equal(0, (int)Db.Get("missing./count")!);
        Assert.Null(Db.Get("sys.env./note.1"));
        Assert.Contains("funcName not found!", Assert.Single(host.Errors));
    }

    [Fact]
    public void A_db_job_writes_its_filled_in_text()
    {
        using var host = Start();
        // hp starts at 5, so the template gives 9. The job returns it as text, while the field
        // stores a number.
        var job = GameJson.Parse<Job>("{ type: 'db', to: 'hp', from: { from: '=${hp}+4' } }");

        Assert.Equal("9", Db.RunJob(job, null));
        Assert.Equal(9, (int)Db.Get("hp")!);
        // A blank target writes nothing and returns null.
        Assert.Null(Db.RunJob(job with { To = " " }, null));
    }

    [Fact]
    public void A_slot_saved_twice_is_one_row_and_keeps_its_sounds_and_first_date()
    {
        using var host = Start();
        // An empty snapshot is stored as Db.BlankSnapshot, which is what the slot must hold below.
        Db.SetCurrentSnapshot("");
        var first = Db.Save("3", [new Element { Url = "rain.ogg" }]);
        var created = first["created_at"].ToText();
        // Moves the clock on, so that the second save gets a date of its own.
        host.Advance(1000);
        Db.Set("hp", 8);
        // Saved without sounds, which must leave those of the first save in place.
        Db.Save("3");

        var slot = Assert.Single(new Save().Get());
        Assert.Equal(created, slot["created_at"].ToText());
        Assert.NotEqual(created, slot["updated_at"].ToText());
        Assert.Equal("rain.ogg", GameJson.Read<List<Element>>(slot["sounds"])![0].Url);
        Assert.Equal(Db.BlankSnapshot, Db.Get("sys.save.snapshot.3").ToText());
        Assert.Null(Db.Load("9"));
        // Changed after the save, so the 8 read below can come only from loading the slot.
        Db.Set("hp", 1);
        Assert.Same(slot, Db.Load("3"));
        Assert.Equal(8, (int)Db.Get("hp")!);
    }

    [Fact]
    public void A_new_cg_list_keeps_what_was_unlocked_by_uuid_and_numbers_the_rows_afresh()
    {
        using var host = Start();
        Db.SetCgUnlock("second");
        // An empty uuid must unlock nothing.
        Db.SetCgUnlock("");
        // The new list replaces 'first' by 'new'. Were the unlocks kept by row number or dropped,
        // the rows below would differ for 'second'.
        _ = new Game(GameJson.Parse<Root>("{ cg: [{ uuid: 'new' }, { uuid: 'second' }] }"));

        Db.InstallCg();

        var rows = new Cg().Get();
        Assert.Equal(["1 new False", "2 second True"], rows.Select(row => $"{row["id"]} {row["uuid"]} {row["unlock"]}"));
        // Ids are stored as text, so a search for the number 1 through FindOne finds nothing,
        // whereas FindById converts it.
        Assert.Equal(JTokenType.String, rows[0]["id"].Type);
        Assert.Null(new Cg().FindOne(new Row { ["id"] = 1 }));
        Assert.Same(rows[0], new Cg().FindById(1));
        // This setting unlocks the whole gallery, even number 3, which has no row.
        Db.Set("sys.env.cg.1", 1);
        Assert.True(new Cg().IsUnlock(1));
        Assert.True(new Cg().IsUnlock(3));
    }

    [Fact]
    public void A_first_start_has_no_files_and_no_language_until_the_system_database_is_saved()
    {
        using var host = new HeadlessHost();
        // An empty volume falls back to 0.6 as a missing one does, text that is no number counts
        // as 0, and a number written as text is read.
        _ = new Game(GameJson.Parse<Root>(
            "{ app: { meta: { render: { initSysVolume: { music: '', sound: 'loud', voice: '0.3' } } } } }"));
        LocalDb.Init("fresh");

        Assert.Empty(LocalDb.Get("db"));
        Assert.Null(Db.GetLanguage());
        // Loading creates no file; the first one appears with the save below, and for the saved
        // database alone.
        Assert.Empty(Directory.GetFiles(Device.DataFolder, "fresh-*"));

        var settings = Db.SetLanguage("ja");
        Assert.Equal([0.6, 0.0, 0.3, 0.6], new[] { "music", "sound", "voice", "video" }.Select(volume => (double)settings[volume]));
        Assert.Equal(("ja", 2000, "typewritingAndVoice"),
            (Db.GetLanguage(), (int)settings["autoplayAdditionalDelay"], settings["autoplayByType"].ToText()));
        Assert.True(LocalDb.Singleton.Save("sys"));
        Assert.Equal([Path.Combine(Device.DataFolder, "fresh-sys")], Directory.GetFiles(Device.DataFolder, "fresh-*"));
        // The file begins with the UTF-8 byte order mark, directly followed by the JSON.
        Assert.Equal([0xEF, 0xBB, 0xBF, (byte)'{'], File.ReadAllBytes(Path.Combine(Device.DataFolder, "fresh-sys"))[..4]);
    }

    /// <summary>
    /// The first character decides. "$" fills in values, "=" fills in and calculates, "#" gives the
    /// rest as it stands, "/" calls a function, and other text is left alone; so "${a}" loses its
    /// marker and gives "{a}". A formula that cannot be calculated comes back without its "=".
    /// ROUNDUP rounds towards positive infinity, so -2.5 gives -2, and MOD takes the sign of the
    /// dividend. Of two calls in a row the first one counts. Function names are case-sensitive.
    /// </summary>
    [Theory]
    [InlineData("", "")]
    [InlineData("plain ${hp}", "plain ${hp}")]
    [InlineData("#", "")]
    [InlineData("#${hp}", "${hp}")]
    [InlineData("$a=${a}", "a=2")]
    [InlineData("${a}", "{a}")]
    [InlineData("$${flag} ${list[0]} ${none[0]} ${list[9]}", "True a  ")]
    [InlineData("=${a}*3", "6")]
    [InlineData("=MOD(7,-3)", "1")]
    [InlineData("=ROUNDUP(-2.5,0)", "-2")]
    [InlineData("=ROUNDDOWN(2.567,2)", "2.56")]
    [InlineData("=\"x\"&\"y\"&\"z\"", "\"x\"&\"y\"&\"z\"")]
    [InlineData("=IF(${flag},1,2)", "1")]
    [InlineData("=${list}", "${list}")]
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
    [InlineData("/languageGetCode(1)/languageGetCode(2)", "en")]
    [InlineData("/languageGetCode(2)", "de")]
    [InlineData("/languageGetCode(3)", "ja")]
    [InlineData("/languageGetCode(4)", "")]
    [InlineData("/languageGetDisplayName(3)", "ja")]
    [InlineData("/languageButtonVisible(3)", "True")]
    [InlineData("/languageButtonVisible(4)", "False")]
    [InlineData("/getRandomStringFromArray(x)", "x")]
    [InlineData("/GetRandomStringFromArray(x)", "")]
    [InlineData("/cgImgVisible(2,6,1)", "False")]
    [InlineData("/getDbValueByPagination(db.base.hp,2,6,1)", "")]
    [InlineData("/noSuchFunction(1)", "/noSuchFunction(1)")]
    public void Templates_mean_the_same_in_Turkey(string template, string text)
    {
        using var host = Start();
        // The hp here is 9 and the database's is 5; the expected 5 shows that the database comes
        // before the given values.
        var props = GameJson.Parse<Dictionary<string, Newtonsoft.Json.Linq.JToken>>(
            "{ hp: 9, a: 2, flag: true, list: ['a', 'b,c'], one: ['b,c'] }");
        var culture = CultureInfo.CurrentCulture;
        // Turkish has its own upper and lower case for i and writes a decimal comma, which would
        // spoil function names and a result such as 0.5 if the current culture were used.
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
        // The slot is saved again with hp at 42, so it must hold the newer value and the new
        // sound.
        Db.Save("3", [new Element { Url = "theme.ogg" }]);
        // Set before the file is written, so that 42 after the restart must come from loading the
        // slot.
        Db.Set("hp", 1);
        Assert.True(LocalDb.Singleton.Save("sys"));
        // White space around the JSON must not make the file unreadable.
        File.WriteAllText(SysFile, $" \r\n{File.ReadAllText(SysFile)}\n\t");

        Open();
        var slot = Db.Load("3")!;

        Assert.Single(new Save().Get());
        // The date must come back letter for letter, which fails if the JSON reader turns it into
        // a date value on the way.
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

        // Reading the broken text logs one error and goes on with a fresh database. The save then
        // writes over the file, so the old text has to be set aside by that time.
        Open();
        LocalDb.Singleton.Save("sys");

        Assert.Contains("query=sys", Assert.Single(host.Errors));
        Assert.Equal("{ \"save\": [", File.ReadAllText(Assert.Single(Directory.GetFiles(Device.DataFolder, "game-sys.unreadable-*"))));
    }

    /// <summary>
    /// The uuid becomes the beginning of a file name, so blanks and paths in either slash style are
    /// refused.
    /// </summary>
    [Theory]
    [InlineData(" ")]
    [InlineData("../other")]
    [InlineData("..\\other")]
    public void A_uuid_must_be_a_plain_file_name(string uuid) => Assert.Throws<InvalidDataException>(() => LocalDb.Init(uuid));

    [Theory]
    [InlineData("")]
    [InlineData("../../escape")]
    public void A_game_whose_uuid_is_no_plain_file_name_does_not_start(string uuid)
    {
        // Play does not throw here; the refusal shows in the exit status and in a single logged
        // error.
        using var play = Story.Game(Story.Scene(Story.Line("Hi"))).Set("app.uuid", uuid).Play();

        Assert.Equal(1, play.Host.ExitStatus);
        Assert.Contains("The game could not be started: The game's uuid", Assert.Single(play.Errors));
        Assert.Empty(Directory.GetFiles(Path.GetDirectoryName(Device.DataFolder)!, "escape-*"));
    }

    [Fact]
    public void The_store_keeps_databases_like_its_cache_and_writes_them_to_files()
    {
        using var host = new HeadlessHost();
        LocalDb.Init("stored");
        var file = Path.Combine(Device.DataFolder, "stored-sys");
        Database first = new() { ["env"] = [new Row { ["id"] = 1 }] };
        Database second = [];
        // Both stores must hand back the very object they were given. They differ after Destroy:
        // LocalDb answers with an empty database, counted as 0, and CacheDb with null, turned into
        // -1.
        foreach (IDatabase store in new IDatabase[] { new CacheDb(), LocalDb.Singleton })
        {
            store.Insert("sys", first);
            Assert.Same(first, store.Select("sys"));
            store.Update("sys", second);
            Assert.Same(second, store.Select("sys"));
            store.Destroy();
            Assert.Equal(store is LocalDb ? 0 : -1, store.Select("sys")?.Count ?? -1);
        }

        // These write on a worker task, in real time.
        host.WaitsForBackground = false;
        var async = (IDatabaseAsync)LocalDb.Singleton;
        // An update reaches the file as well as the memory.
        host.Await(async.UpdateAsync("sys", first));
        Assert.Contains("\"env\"", File.ReadAllText(file));
        // An insert replaces the database in memory alone: the next select gives the new one, yet
        // the file still holds the "env" of the old.
        host.Await(async.InsertAsync("sys", second));
        Assert.Same(second, host.Await(async.SelectAsync("sys")));
        Assert.Contains("\"env\"", File.ReadAllText(file));
        host.Await(async.DeleteAsync("sys"));
        Assert.False(File.Exists(file));
        LocalDb.Save("db", first);
        Assert.Same(first, LocalDb.Load("db"));
    }

    /// <summary>
    /// Without a file the write itself has to create the settings row; with one, the row exists but
    /// lacks most settings. Either way the written value must not be lost to a default, and a
    /// setting that nobody wrote must read as its default.
    /// </summary>
    [Theory]
    [InlineData(null, "music", "0.3")]
    [InlineData(null, "autoplayByType", "typewriting")]
    [InlineData("{ \"env\": [{ \"id\": 1, \"music\": 0.5 }] }", "checkpoint", "4")]
    [InlineData("{ \"env\": [{ \"id\": 1, \"music\": 0.5 }] }", "playtimeMs", "1234")]
    public void The_first_write_of_a_setting_keeps_its_value_and_the_defaults_fill_the_rest(string? sysFile, string setting, string value)
    {
        using var host = new HeadlessHost();
        _ = new Game(GameJson.Parse<Root>("{}"));
        // The file has to be there before Init, which is when it is read.
        if (sysFile is not null)
        {
            File.WriteAllText(Path.Combine(Device.DataFolder, "older-sys"), sysFile);
        }

        LocalDb.Init("older");

        Assert.Equal(value, Db.Set($"sys.env.{setting}.1", value).ToText());
        Assert.Equal(value, Db.Get($"sys.env.{setting}.1").ToText());
        Assert.Equal(2000, (int)Db.Get("sys.env.autoplayAdditionalDelay.1")!);
    }

    [Fact]
    public void A_system_row_made_by_a_write_is_found_by_the_next()
    {
        using var host = Start();
        Db.Set("sys.env.note.2", "a");
        // The second write must find the row made by the first. Together with row 1, which setting
        // the language has made, that gives a count of 2 and not 3.
        Db.Set("sys.env.note.2", "b");
        Assert.Equal("2 b", TypeString.Stringlize("$${sys.env./count} ${sys.env.note.2}"));
    }

    [Fact]
    public void The_log_keeps_its_last_hundred_lines()
    {
        using var host = Start();
        // Of 102 lines the first two fall out, so the oldest left is 3 and the newest 102.
        foreach (var line in Enumerable.Range(1, 102))
        {
            new GameLog().InsertOne(new() { ["content"] = line });
        }

        Assert.Equal("3\n4\n", TypeString.Stringlize("/gameLogText(2,asc)"));
        Assert.Equal("102\n", TypeString.Stringlize("/gameLogText(1,desc)"));
    }

    private static HeadlessHost Start()
    {
        // The host comes first because Open reads and writes in its data folder. The caller
        // disposes it.
        var host = new HeadlessHost();
        Open();
        return host;
    }

    /// <summary>
    /// The Game comes first, since the later steps take their schema, pictures and rows from it.
    /// LocalDb.Init then reads the saved files, and InstallCg must follow it to carry over the
    /// unlocks found there.
    /// </summary>
    private static void Open()
    {
        _ = new Game(GameJson.Parse<Root>(GameText));
        LocalDb.Init("game");
        Db.InstallCg();
        Db.SetLanguage("en");
        Db.Install(Game.Data.Db);
    }
}
