// The desktop program; the command line and window start-up arrive with the window backend.
return 0;
