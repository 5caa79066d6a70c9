// Runs the server host with the command line until its task completes.
await Velmoran.Server.ServerHost.RunAsync(args);
