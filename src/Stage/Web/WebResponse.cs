using System.Text;

namespace Stage.Web;

/// <summary>The end of a <see cref="WebRequest"/>.</summary>
/// <param name="Result">How it ended.</param>
/// <param name="Status">The HTTP status; 0 when no whole reply arrived.</param>
/// <param name="Error">What went wrong; empty on success.</param>
/// <param name="Bytes">The body; empty when it went to a file.</param>
public sealed record WebResponse(WebResult Result, int Status, string Error, byte[] Bytes)
{
    public bool Succeeded => Result == WebResult.Success;

    public string Text => Encoding.UTF8.GetString(Bytes).TrimStart('\uFEFF');
}
