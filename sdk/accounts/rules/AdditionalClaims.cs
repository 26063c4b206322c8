namespace Tarvex.Authentications.SecureRules;

/// <summary>Extra claims to be put into the custom token. A given map is used, not copied.</summary>
public sealed class AdditionalClaims(Dictionary<string, object?>? claims = null)
{
    public Dictionary<string, object?> AdditionalClaimsDict { get; } = claims ?? [];

    /// <summary>Works on one object, also after <see cref="Build"/>. A name keeps its first value.</summary>
    public sealed class Builder
    {
        private readonly AdditionalClaims _claims = new();

        public Builder Add(string key, object? value)
        {
            if (string.IsNullOrWhiteSpace(key))
            {
                throw RulesVexLog.Fatal(new ArgumentException("Key cannot be null or empty.", nameof(key)));
            }

            return Add([KeyValuePair.Create(key, value)]);
        }

        public Builder Add(IEnumerable<KeyValuePair<string, object?>> claims)
        {
            foreach (var (key, value) in claims)
            {
                _claims.AdditionalClaimsDict.TryAdd(key, value);
            }

            return this;
        }

        public Builder Remove(string key)
        {
            _claims.AdditionalClaimsDict.Remove(key);
            return this;
        }

        public Builder Clear()
        {
            _claims.AdditionalClaimsDict.Clear();
            return this;
        }

        public AdditionalClaims Build() => _claims;
    }
}
