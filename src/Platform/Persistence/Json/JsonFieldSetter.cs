namespace Platform.Persistence.Json;

/// <summary>Sets a field in place, also on a struct record.</summary>
internal delegate void JsonFieldSetter<TRecord, in TField>(ref TRecord record, TField value);
