/*
 * Pairs a configuration key with the shared variable that receives its value, in one record type
 * for each of the four value types, which RemoteGameConfig lists and walks through to tune them.
 */
using KorvelSDK.Variables;

namespace KorvelSDK.RemoteConfig;

/// <param name="Name">The key in the server's variables and in remote configuration.</param>
public abstract record RemoteVariableDesc(string Name);

public sealed record RemoteBooleanVariableDesc(string Name, BoolVariable Variable) : RemoteVariableDesc(Name);

public sealed record IntRemoteVariableDesc(string Name, IntVariable Variable) : RemoteVariableDesc(Name);

public sealed record StringRemoteVariableDesc(string Name, StringVariable Variable) : RemoteVariableDesc(Name);

public sealed record FloatRemoteVariableDesc(string Name, FloatVariable Variable) : RemoteVariableDesc(Name);
