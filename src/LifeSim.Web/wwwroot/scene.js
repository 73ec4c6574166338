// The page side of the scene: scroll views, audio, outside pages, the popup's settling moment and
// focus, the status bar's edge and the notices of a lost connection.
window.lifesim = (() => {
  const scrollMax = el => Math.max(0, el.scrollHeight - el.clientHeight);
  const audio = { music: null, click: null, wantMusic: false, musicPaused: false };

  function ensureAudio() {
    if (!audio.music) {
      audio.music = new Audio('/audio/music.wav');
      audio.music.loop = true;
      audio.music.volume = 0.45;
      audio.click = new Audio('/audio/click.wav');
      audio.click.volume = 0.6;
    }
  }

  function tryMusic() {
    if (!audio.wantMusic || audio.musicPaused) return;
    ensureAudio();
    // Browsers refuse to play before the first tap; the tap handler below tries again.
    audio.music.play().catch(() => {});
  }

  document.addEventListener('pointerdown', () => { if (audio.music && audio.music.paused) tryMusic(); }, true);

  // A popup's buttons take a press only once the popup has been on screen for a moment, so the
  // second click of a quick double tap never lands on a popup the player has not seen yet. The
  // popup carries the version of the state it shows (a new version is a new popup) and the
  // moment to wait; once ready it is marked with data-ready.
  // Once ready, the popup takes the keyboard focus on its first answer; when the popups are over,
  // the focus goes back to what had it before (or to the month button when that is gone).
  let popupSeen = null, popupShownAt = 0, focusBefore = null, lastFocus = null;
  const settleMs = popup => Number(popup.dataset.settleMs) || 0;
  const focusable = el => el && el.isConnected && !el.disabled && !el.closest('[inert]');
  // The pressed control loses the focus as the popup makes it inert, so it is noted as it takes it.
  document.addEventListener('focusin', e => { if (!e.target.closest('#popup')) lastFocus = e.target; }, true);

  function firstButton(popup) {
    const buttons = [...popup.querySelectorAll('button')].filter(focusable);
    return buttons.find(b => !b.closest('.pager, .auto-indicator')) || buttons[0];
  }

  function watchPopup() {
    const popup = document.getElementById('popup');
    const version = popup ? popup.dataset.version : null;
    if (version === popupSeen) return;
    if (popupSeen === null) focusBefore = lastFocus;
    popupSeen = version;
    popupShownAt = performance.now();
    if (!popup) {
      // The view under the popup may have been drawn anew: its control is found again by its id.
      const back = [focusBefore, focusBefore?.id && document.getElementById(focusBefore.id), document.getElementById('month-button')].find(focusable);
      back?.focus({ preventScroll: true });
      return;
    }
    popup.removeAttribute('data-ready');
    setTimeout(() => {
      if (popupSeen !== version || !popup.isConnected) return;
      popup.setAttribute('data-ready', '');
      firstButton(popup)?.focus({ preventScroll: true });
    }, settleMs(popup));
  }

  // Overlays start below the status bar, so its rows stay readable while a popup is open.
  let statusBar = null;
  const statusWatch = new ResizeObserver(() => markStatusEdge());
  function markStatusEdge() {
    const bar = document.querySelector('.status-bar');
    if (bar !== statusBar) {
      if (statusBar) statusWatch.unobserve(statusBar);
      if (bar) statusWatch.observe(bar);
      statusBar = bar;
    }
    const bottom = bar ? Math.max(0, Math.ceil(bar.getBoundingClientRect().bottom)) : 0;
    document.documentElement.style.setProperty('--status-bottom', bottom + 'px');
  }
  window.addEventListener('resize', markStatusEdge);
  window.addEventListener('scroll', markStatusEdge, { passive: true });

  // The bar's own size and the window are watched above; a page change matters only when it
  // replaces the bar, so a running month's renders force no layout here.
  new MutationObserver(() => {
    if (document.querySelector('.status-bar') !== statusBar) markStatusEdge();
    watchPopup();
  }).observe(document.body, { subtree: true, childList: true, attributes: true, attributeFilter: ['data-version'] });
  window.addEventListener('click', e => {
    const popup = document.getElementById('popup');
    if (popup && popup.contains(e.target) && performance.now() - popupShownAt < settleMs(popup)) {
      e.stopImmediatePropagation();
      e.preventDefault();
    }
  }, true);

  // The game's own notices while the connection is down, in place of the framework's box. After
  // the player has quit, the goodbye screen stays alone.
  const notice = document.getElementById('components-reconnect-modal');
  if (notice) {
    notice.addEventListener('components-reconnect-state-changed', e => {
      const state = e.detail && e.detail.state;
      if (state === 'hide' || document.getElementById('goodbye')) {
        if (notice.open) notice.close();
        return;
      }
      notice.dataset.state = state === 'show' || state === 'retrying' ? 'reconnecting' : 'lost';
      if (!notice.open) notice.showModal();
    });
    notice.addEventListener('cancel', e => e.preventDefault());
    document.getElementById('reconnect-reload').addEventListener('click', () => location.reload());
  }

  // A scroll view shows that it scrolls: an edge with more beyond it fades.
  function markEdges(el) {
    const max = scrollMax(el);
    el.classList.toggle('more-above', el.scrollTop > 1);
    el.classList.toggle('more-below', el.scrollTop < max - 1);
  }

  return {
    // The game runs on this machine: a connection that drops is retried quickly and often, and
    // after about half a minute without the game the page says it is lost.
    start() {
      Blazor.start({
        circuit: { reconnectionOptions: { maxRetries: 20, retryIntervalMilliseconds: attempt => (attempt < 5 ? 300 : 2000) } },
      });
    },
    setScroll(el, pos) {
      if (!el) return;
      el._programmatic = true;
      el.scrollTop = (1 - pos) * scrollMax(el);
      markEdges(el);
    },
    watchScroll(el, ref) {
      if (!el) return;
      markEdges(el);
      new ResizeObserver(() => markEdges(el)).observe(el);
      new MutationObserver(() => markEdges(el)).observe(el, { subtree: true, childList: true, characterData: true });
      el.addEventListener('scroll', () => {
        markEdges(el);
        if (el._programmatic) { el._programmatic = false; return; }
        clearTimeout(el._timer);
        el._timer = setTimeout(() => {
          const max = scrollMax(el);
          ref.invokeMethodAsync('Scrolled', max > 0 ? 1 - el.scrollTop / max : 1).catch(() => {});
        }, 120);
      });
    },
    openPage(address) {
      window.open(address, '_blank', 'noopener');
    },
    audio: {
      playMusic() { audio.wantMusic = true; audio.musicPaused = false; tryMusic(); },
      pauseMusic() { audio.musicPaused = true; if (audio.music) audio.music.pause(); },
      resumeMusic() { audio.musicPaused = false; tryMusic(); },
      click() { ensureAudio(); const c = audio.click.cloneNode(); c.volume = 0.6; c.play().catch(() => {}); },
    },
  };
})();
