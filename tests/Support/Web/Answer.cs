using System.Text;
using Newtonsoft.Json.Linq;

namespace Tests.Support.Web;

/// <summary>What a <see cref="ScriptedServer"/> sends back, and how badly.</summary>
public sealed record Answer(byte[] Body, int Status = 200)
{
    public Answer(string body, int status = 200)
        : this(Encoding.UTF8.GetBytes(body), status)
    {
    }

    public string ContentType { get; init; } = "application/json";

    public bool AnnouncesLength { get; init; } = true;

    /// <summary>The connection is dropped after half of the body.</summary>
    public bool IsCutOff { get; init; }

    /// <summary>The second half of the body waits for this.</summary>
    public Task Held { get; init; } = Task.CompletedTask;

    /// <summary>The back end's envelope around data, given as lenient JSON.</summary>
    public static Answer Data(string data) => new(new JObject { ["code"] = "0", ["data"] = JToken.Parse(data) }.ToString());

    public static Answer Refusal(string message, int status = 200) =>
        new(JObject.FromObject(new { code = "400", errors = new[] { new { message } } }).ToString(), status);

    public static Answer Page(string html) => new(html) { ContentType = "text/html; charset=utf-8" };
}
