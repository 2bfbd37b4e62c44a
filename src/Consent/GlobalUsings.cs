global using TextTable = System.Collections.Generic.Dictionary<string, System.Collections.Generic.Dictionary<string, string?>?>;
