using System.Web;

namespace Tarvex.Scripting.TarvexHttp.Extension;

/// <summary>Resolves targets and extends queries.</summary>
public static class UriBuilderExt
{
    public static UriBuilder ResolveUri(this UriBuilder builder, Uri? baseAddress, Uri target)
    {
        var isComplete = target.IsAbsoluteUri && target.Scheme is "http" or "https";

        // From the original text: on Unix a Uri made of "/api" is an absolute file address and would stay one.
        return new UriBuilder(isComplete || baseAddress == null ? target : new Uri(baseAddress, target.OriginalString));
    }

    /// <summary>A name that is there already, in any case, gets the new value joined to its old one with a comma.</summary>
    public static UriBuilder AppendQueryParams(this UriBuilder builder, IEnumerable<KeyValuePair<string, string>>? queryParams)
    {
        if (queryParams == null)
        {
            return builder;
        }

        var query = HttpUtility.ParseQueryString(builder.Query);
        foreach (var (name, value) in queryParams)
        {
            query.Add(name, value);
        }

        builder.Query =
            string.Join('&', query.AllKeys.Select(name => (name == null ? "" : name + "=") + HttpUtility.UrlEncode(query[name])));
        return builder;
    }
}
