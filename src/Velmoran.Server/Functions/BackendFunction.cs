namespace Velmoran.Server;

/// <summary>A callable function. Its answer is sent as it stands when it is a text, and else as JSON.</summary>
internal delegate object BackendFunction(Call call, FieldMap request);
