using Newtonsoft.Json.Linq;

namespace Render.Apis;

/// <summary>
/// How the elements of one list in a reply are read: of each object only the named members, which a keeper then turns into
/// what the reply holds in its place. A store's list runs to thousands of listings, of which the callers read a few members,
/// so the rest is passed over as it is read instead of built and thrown away.
/// </summary>
/// <param name="Path">The list's place in the reply, as names joined by dots.</param>
/// <param name="Members">The members of an element that are read; any other is skipped.</param>
/// <param name="Keep">What the reply holds for an element; an element that is not an object comes to it whole.</param>
public sealed record ListReading(string Path, IReadOnlySet<string> Members, Func<JToken, JToken> Keep);
