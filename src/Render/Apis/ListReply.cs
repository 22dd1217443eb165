using Newtonsoft.Json.Linq;

namespace Render.Apis;

/// <summary>
/// A reply whose data is one long list, such as a store's titles: the reply without its data, and each element of the list
/// as the bytes of JSON that it was sent as. Nothing is built of an element until someone reads it, so a list of thousands
/// costs the time of one pass over its bytes and no more memory than they take.
/// </summary>
/// <param name="Reply">The reply's members other than "data", for the "code" rule and the back end's message.</param>
/// <param name="Elements">The list's elements in order; empty when the reply has no such list.</param>
public sealed record ListReply(JObject Reply, IReadOnlyList<ReadOnlyMemory<byte>> Elements);
