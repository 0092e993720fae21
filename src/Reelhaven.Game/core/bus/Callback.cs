namespace Reelhaven.Core;

// The four handler shapes of the message bus. Each is its own delegate type so that the bus can
// tell a Callback<GameDateArge> from a Callback<GameStateArge> by exact type.
public delegate void Callback();

public delegate void Callback<T>(T arg1);

public delegate void Callback<T, U>(T arg1, U arg2);

public delegate void Callback<T, U, V>(T arg1, U arg2, V arg3);
