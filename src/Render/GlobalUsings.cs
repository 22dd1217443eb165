global using Props = System.Collections.Generic.Dictionary<string, Newtonsoft.Json.Linq.JToken>;
global using Row = System.Collections.Generic.Dictionary<string, Newtonsoft.Json.Linq.JToken>;
