namespace Orlin.ProjectMirel.Features.Login;

/// <summary>One row of the server screen: two servers, the second possibly none.</summary>
public sealed record LoginServerPairData(LoginServerInfo server1, LoginServerInfo? server2);
