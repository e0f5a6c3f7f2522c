using Shanhe.CloudHost;

KestrelHost.Create(args).Run();
