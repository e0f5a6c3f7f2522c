/*
 * Runs the bench or the host, and turns a refused start into a message and exit code 1.
 */
using Shanhe.CloudHost;

if (args is ["bench", .. var options])
    return await Bench.Run(options);
try
{
    KestrelHost.Create(args).Run();
}
catch (HostRefusedException refusal)
{
    Console.Error.WriteLine(refusal.Message);
    return 1;
}
return 0;
