using Shanhe.CloudHost;

if (args is ["bench", .. var options])
    return await Bench.Run(options);
KestrelHost.Create(args).Run();
return 0;
